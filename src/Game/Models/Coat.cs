/// <summary>
/// The colours of one animal: fur, belly and muzzle, dark points (nose, feet), horn or tusk, inner ears and
/// eyes, and the band round the neck that marks the player's or a rival's family.
/// </summary>
internal readonly record struct Coat(Color Fur, Color Belly, Color Dark, Color Horn, Color Inner, Color Eye)
{
    /// <summary>The neck band's colour, or null for a wild animal without one.</summary>
    public Color? Band { get; init; }

    public bool IsBaby { get; init; }

    public bool IsRival { get; init; }

    public static Coat Of(Color fur, Color belly, Color? dark = null, Color? horn = null, Color? inner = null) =>
        new(fur, belly, dark ?? ModelPalette.Nose, horn ?? ModelPalette.Tusk, inner ?? ModelPalette.SoftPink, ModelPalette.FurBlack);

    /// <summary>
    /// The same animal in a family's colours: the player golden with a teal band, so it stands out from a rival
    /// of its own kind; a rival flushed red with a purple band and red eyes; babies lighter.
    /// </summary>
    public Coat Tinted(ModelTint tint) => tint switch
    {
        ModelTint.Player => PlayerCoat(),
        ModelTint.Rival => RivalCoat(),
        ModelTint.Baby => Lighter(PlayerCoat()) with { IsBaby = true },
        ModelTint.RivalBaby => Lighter(RivalCoat()) with { IsBaby = true },
        _ => this,
    };

    private Coat PlayerCoat() => this with
    {
        Fur = ModelKit.Mix(Fur, ModelPalette.PlayerGold, 0.6f),
        Belly = ModelKit.Mix(Belly, ModelPalette.PlayerCream, 0.6f),
        Eye = ModelPalette.PlayerEye,
        Band = ModelPalette.PlayerTeal,
    };

    private Coat RivalCoat() => this with
    {
        Fur = ModelKit.Shade(ModelKit.Mix(Fur, ModelPalette.RivalRed, 0.4f), 0.85f),
        Belly = ModelKit.Mix(Belly, ModelPalette.RivalDusk, 0.35f),
        Eye = ModelPalette.RivalEye,
        Band = ModelPalette.RivalPurple,
        IsRival = true,
    };

    private static Coat Lighter(Coat c) => c with
    {
        Fur = ModelKit.Shade(c.Fur, 1.2f),
        Belly = ModelKit.Shade(c.Belly, 1.15f),
    };
}
