/// <summary>
/// Shows the plate behind a HUD text only while the text has something to say, so an empty title leaves no
/// empty pill on the screen (the character has no title until its first evolution).
/// </summary>
public sealed class HudTextPlate : Component
{
    public Image? plate;
    public Text? text;

    protected override void LateUpdate()
    {
        if (plate == null || text == null) return;
        bool show = text.Value.Length > 0;
        if (plate.Enabled != show) plate.Enabled = show;
    }
}
