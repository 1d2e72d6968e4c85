// Stub: the character is built on its own branch; only the members the game core calls are here.
public partial class PlayerOneController : Component
{
    public static PlayerOneController? instance;

    public int currentLevel;
    public int maxExperience = 15;
    public int currentExperience;

    public void TakeDamage(int pAttackPower) { }

    public void AddEnergy(int pEnergy) { }

    public void AddExperience(int pExperience) { }

    public void PreparePlayer() { }

    public void SetAnimalTitle() { }

    public void ActivatePlayerInput() { }

    public void DeactivatePlayerInput() { }

    public void ActivateMouseLook() { }

    public void DeactivateMouseLook() { }
}
