/// <summary>
/// Which parts an element canvas has and how they look. A hidden bar still switches the floating energy
/// texts on (the character and the rivals show damage numbers without a bar of their own).
/// </summary>
public sealed record ElementCanvasLook(bool HasBar, bool ShowBar, Color BarColor, float StartFill, Color EnergyTextColor, bool HasXPText)
{
    public static readonly Color GainText = new(1f, 0.86f, 0.25f);
    public static readonly Color LossText = new(1f, 0.3f, 0.25f);
    public static readonly Color XPText = new(1f, 0.45f, 0.85f);

    /// <summary>Food: the remaining stock on a green bar; its experience shows at the spawn point.</summary>
    public static readonly ElementCanvasLook Food = new(true, true, new Color(0.3f, 0.8f, 0.25f), 1f, GainText, false);

    /// <summary>A hostile creature: its energy on a red bar; its experience shows at the spawn point.</summary>
    public static readonly ElementCanvasLook Creature = new(true, true, new Color(0.9f, 0.25f, 0.2f), 1f, GainText, false);

    /// <summary>A nest: capture progress, egg growth and egg life on a blue bar, and the egg reward text.</summary>
    public static readonly ElementCanvasLook Nest = new(true, true, new Color(0.3f, 0.6f, 1f), 0f, GainText, true);

    /// <summary>A rival: damage numbers and its own experience texts, no visible bar.</summary>
    public static readonly ElementCanvasLook Rival = new(true, false, Color.Clear, 1f, GainText, true);

    /// <summary>The player's character: energy and experience losses in red, no visible bar.</summary>
    public static readonly ElementCanvasLook Player = new(true, false, Color.Clear, 1f, LossText, false);
}
