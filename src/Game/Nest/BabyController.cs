// Stub: the babies are built on their own branch; only the members the character uses are here.
public class BabyController : Component
{
    public float shiftDirection = 1f;
    public float shiftDirectionZ;
    public int currentLevel;

    public void SetAnimalModel(bool isSilentMode) { }

    public void RemoveAnimal() { }

    public void SetSpeed(float pMoveSpeed) { }
}
