namespace Nestbound.Engine;

/// <summary>
/// The components that take an update (or a late update), in the order they were added, with a flag per
/// entry that says whether it runs now. A big world has most of its objects switched off: the frame loop
/// reads the flags, which lie side by side, and touches only the components that run.
/// </summary>
internal sealed class UpdateList
{
    private readonly bool late;
    private Component[] items = new Component[64];
    private bool[] running = new bool[64];

    public UpdateList(bool late) => this.late = late;

    public int Count { get; private set; }

    public Component this[int index] => items[index];

    public bool Runs(int index) => running[index];

    public void Add(Component component)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, Count * 2);
            Array.Resize(ref running, Count * 2);
        }
        items[Count] = component;
        running[Count] = component.EnableCalled;
        SetSlot(component, Count);
        Count++;
    }

    /// <summary>Follows the component's enable state (its enable and disable callbacks).</summary>
    public void SetRunning(Component component, bool value)
    {
        int slot = late ? component.LateSlot : component.UpdateSlot;
        if (slot >= 0 && slot < Count && ReferenceEquals(items[slot], component)) running[slot] = value;
    }

    /// <summary>Drops destroyed components, keeping the order of the others.</summary>
    public void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var component = items[i];
            if (component.IsDestroyed)
            {
                SetSlot(component, -1);
                continue;
            }
            items[kept] = component;
            running[kept] = running[i];
            SetSlot(component, kept);
            kept++;
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
    }

    private void SetSlot(Component component, int slot)
    {
        if (late) component.LateSlot = slot;
        else component.UpdateSlot = slot;
    }
}
