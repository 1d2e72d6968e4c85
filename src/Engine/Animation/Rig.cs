namespace Nestbound.Engine;

/// <summary>
/// The posable parts of a body, by index, beside its <see cref="Animator"/>. The animator's controller says how
/// many parts there are and what each index means; a part may be missing (null), and clips then leave it alone.
/// </summary>
public abstract class Rig : Component
{
    /// <summary>The part at <paramref name="index"/>, or null when the body has none there.</summary>
    public abstract Transform? GetPart(int index);
}
