// Stub: the character is built on its own branch; only the members the game core calls are here.
public partial class PlayerOneController : Component
{
    public static PlayerOneController? instance;

    public int currentLevel;
    public int maxExperience = 15;
    public int currentExperience;
    public int maxEnergy = 10;
    public int countActiveBabies;
    public List<BabyController?> babyControllersList = new();
    public List<NestController?> nestControllersList = new();

    public int MaxEnergy
    {
        get => maxEnergy;
        set => maxEnergy = value;
    }

    public void TakeDamage(int pAttackPower) { }

    public void AddEnergy(int pEnergy) { }

    public void AddExperience(int pExperience) { }

    public void PreparePlayer() { }

    public void SetAnimalTitle() { }

    public void ActivatePlayerInput() { }

    public void DeactivatePlayerInput() { }

    public void ActivateMouseLook() { }

    public void DeactivateMouseLook() { }

    public void AddNest(NestController lNestController) { }

    public void RemoveNest(NestController lNestController) { }

    public bool IsAlreadyHaveMaxBabies() => false;

    public int GetXPAmountWithBooster(int pXPAmount) => pXPAmount;

    public void AddExperience(int pExperience) { }

    public void OnThirdPersonControllerMove(float pMoveSpeed) { }
}
