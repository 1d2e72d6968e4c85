/// <summary>The HUD's colours: dark see-through plates so white text reads over sky and grass alike.</summary>
public static class HudPalette
{
    public static readonly Color Plate = new(0.07f, 0.09f, 0.13f, 0.72f);
    public static readonly Color BarBack = new(0.04f, 0.05f, 0.08f, 0.78f);
    public static readonly Color Energy = new(1f, 0.58f, 0.1f);
    public static readonly Color Experience = new(0.6f, 0.34f, 0.95f);
    public static readonly Color Gold = new(1f, 0.79f, 0.2f);
    public static readonly Color GoldDark = new(0.45f, 0.27f, 0.02f);
    public static readonly Color Attack = new(0.93f, 0.34f, 0.26f);
    public static readonly Color TextLight = new(1f, 1f, 1f);
    public static readonly Color TextDim = new(0.78f, 0.82f, 0.9f);
    public static readonly Color TextDark = new(0.12f, 0.13f, 0.17f);
    // The pink of the world's floating experience texts, so a gain reads the same on the HUD and over the world.
    public static readonly Color Popup = new(1f, 0.45f, 0.85f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Card = new(0.14f, 0.18f, 0.25f, 0.97f);
    public static readonly Color Row = new(1f, 1f, 1f, 0.06f);
    public static readonly Color Green = new(0.28f, 0.74f, 0.34f);
    public static readonly Color Blue = new(0.25f, 0.53f, 0.95f);
    public static readonly Color Red = new(0.88f, 0.32f, 0.28f);
    public static readonly Color Track = new(0.3f, 0.34f, 0.42f);
    public static readonly Color Field = new(0.95f, 0.96f, 0.98f);
}
