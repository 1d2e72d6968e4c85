/// <summary>Marks where the hand grips a fish model: its grip point is put on the hand anchor.</summary>
public sealed class FishModelController : Component
{
    public Transform? pickUpHandPoint;
}
