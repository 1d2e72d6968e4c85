/// <summary>A slot that shows one inventory entry, and a frame when its item is the one in use.</summary>
public abstract class ItemSlotBase : Component
{
    public virtual void Setup(string pUid, string id, float weight, int quantity)
    {
    }

    public virtual void SetSelected(bool pSelected)
    {
    }
}
