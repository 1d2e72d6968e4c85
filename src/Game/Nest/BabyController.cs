// Stub: the babies are built on their own branch; only the members the rivals call are here.
public class BabyController : Component
{
    public void SetAnimalByLevel(int pLevel) { }

    public void RemoveAnimal() { }

    public void SetSpeed(float pMoveSpeed) { }
}
