/// <summary>Small builders for the HUD's widgets: placed rectangles, plates, labels, icons, bars and buttons.</summary>
public static class HudKit
{
    public const string TABLE = "HUD";

    /// <summary>Pins a rectangle of a fixed size to one point of its parent (anchor and pivot alike).</summary>
    public static T Place<T>(T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        var rect = element as RectTransform ?? element.GetComponent<RectTransform>()!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return element;
    }

    /// <summary>A rounded plate that lets pointers through to the look zone behind it.</summary>
    public static Image Plate(Scene scene, Component parent, string name, Color color, float radius)
    {
        var image = scene.CreateUI<Image>(name, parent);
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen shade that takes every pointer, so nothing under a modal panel can be pressed.</summary>
    public static Image Blocker(Scene scene, Component parent, string name)
    {
        var image = scene.CreateUI<Image>(name, parent);
        image.RectTransform.FillParent();
        image.Color = HudPalette.Backdrop;
        image.RaycastTarget = true;
        return image;
    }

    public static Image Icon(Scene scene, Component parent, string name, string icon, Color color)
    {
        var image = scene.CreateUI<Image>(name, parent);
        image.Icon = icon;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Scene scene, Component parent, string name, float fontSize, UIAlignment alignment, Color color, bool bold = true)
    {
        var text = scene.CreateUI<Text>(name, parent);
        text.FontSize = fontSize;
        text.MaxFontSize = fontSize;
        text.MinFontSize = MathF.Min(fontSize, 18f);
        text.Alignment = alignment;
        text.Color = color;
        text.Bold = bold;
        text.Wrap = false;
        return text;
    }

    /// <summary>A label that shows one entry of the HUD's string table and follows every language change.</summary>
    public static Text LocalizedLabel(Scene scene, Component parent, string name, string key, float fontSize, UIAlignment alignment, Color color)
    {
        var text = Label(scene, parent, name, fontSize, alignment, color);
        text.AutoSize = true;
        var label = text.GameObject.AddComponent<LocalizeStringEvent>();
        label.Target = text;
        label.StringReference = new LocalizedString(scene.Localization, TABLE, key);
        return text;
    }

    /// <summary>A bar: a dark rounded back with a fill that grows from the left; the controller sits on the back.</summary>
    public static ProgressBarController Bar(Scene scene, Component parent, string name, Vector2 size, Color fill, float inset, float startFill)
    {
        var back = Plate(scene, parent, name, HudPalette.BarBack, size.Y * 0.5f);
        back.RectTransform.SizeDelta = size;
        var image = Plate(scene, back, "Fill", fill, (size.Y - 2f * inset) * 0.5f);
        image.RectTransform.FillParent();
        image.RectTransform.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = startFill;
        var bar = back.GameObject.AddComponent<ProgressBarController>();
        bar.progressBar = image;
        return bar;
    }

    public static Button Button(Scene scene, Component parent, string name, Color color, float radius)
    {
        var button = scene.CreateUI<Button>(name, parent);
        button.Color = color;
        button.CornerRadius = radius;
        return button;
    }

    /// <summary>A button with an icon on the left and a localised caption beside it.</summary>
    public static Button CaptionButton(Scene scene, Component parent, string name, Color color, Vector2 size, string? icon, string key, float fontSize)
    {
        var button = Button(scene, parent, name, color, size.Y * 0.35f);
        button.RectTransform.SizeDelta = size;
        float iconSize = icon != null ? size.Y * 0.55f : 0f;
        if (icon != null) Place(Icon(scene, button, "Icon", icon, HudPalette.TextLight), new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, 0f), new Vector2(iconSize, iconSize));
        var caption = LocalizedLabel(scene, button, "Caption", key, fontSize, UIAlignment.MiddleCenter, HudPalette.TextLight);
        caption.RectTransform.FillParent();
        caption.RectTransform.SizeDelta = new Vector2(-2f * (iconSize + size.Y * 0.3f), 0f);
        return button;
    }
}
