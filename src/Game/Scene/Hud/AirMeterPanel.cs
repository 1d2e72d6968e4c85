/// <summary>
/// The air meter under the coins and the clock: bubbles and a bar of the air left, shown while the character is
/// in the water and while its air fills up again; the bar turns red and the bubbles blink when air runs low.
/// </summary>
public static class AirMeterPanel
{
    public static readonly Vector2 Size = new(400f, 52f);
    public static readonly Color Fill = new(0.45f, 0.85f, 1f);
    public static readonly Color Warn = new(0.95f, 0.3f, 0.25f);

    /// <summary>Top of the meter, below the coins and clock row.</summary>
    public const float Top = FishingHudSetup.InfoTop + 56f + 12f;

    public static AirMeterLook Build(Scene scene, Canvas canvas, BreathSystem? breath)
    {
        var root = HudKit.Place(scene.CreateUI("AirMeter", canvas), HudSetup.TopLeft, new Vector2(HudSetup.Margin, -Top), Size);
        var look = root.GameObject.AddComponent<AirMeterLook>();
        var plate = HudKit.Plate(scene, root, "Plate", HudPalette.Plate, Size.Y * 0.5f);
        plate.RectTransform.FillParent();
        look.icon = HudKit.Place(HudKit.Icon(scene, plate, "Icon", IconNames.Air, Fill), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(40f, 40f));
        var caption = FishingHudSetup.LocalizedLabel(scene, plate, "Caption", "Air", 26f, UIAlignment.MiddleLeft, HudPalette.TextLight);
        HudKit.Place(caption, new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(96f, 40f));
        var bar = scene.CreateUI<Slider>("Bar", plate);
        HudKit.Place(bar, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(Size.X - 180f, 40f));
        bar.MinValue = 0f;
        bar.MaxValue = breath?.maxAir ?? 10f;
        bar.Value = bar.MaxValue;
        bar.Color = HudPalette.BarBack;
        bar.FillColor = Fill;
        bar.HandleColor = Color.Clear;
        bar.Interactable = false;
        bar.RaycastTarget = false;
        bar.DisabledTint = Color.White;

        look.breath = breath;
        look.bar = bar;
        look.content = plate.GameObject;
        look.fillColor = Fill;
        look.warnColor = Warn;
        look.iconColor = Fill;
        plate.GameObject.SetActive(false);
        if (breath != null) breath.airSlider = bar;
        return look;
    }
}
