/*
 * Lays out a fixed sheet of widgets with hard-coded positions and sizes. Nearly all of them go
 * through Place, which creates an element under a parent and sets its rectangle; Label builds on
 * Place to add centred white text. Positions are relative to the parent, so moving the panel or a
 * button carries its contents along. The scroll list is the exception: its rows are arranged by a
 * layout component. The last block builds a second canvas in the world, attached to the flyer.
 */
using System.Numerics;

namespace Nestbound.App;

/// <summary>Every kind of widget on one screen canvas, and a label floating over the flyer, for a look at the UI drawing.</summary>
internal static class DemoUi
{
    /// <summary>
    /// The order here is the order in the icon grid. Forty names fill four rows of ten, and one
    /// more would start a fifth row lower down.
    /// </summary>
    private static readonly string[] Icons =
    {
        IconNames.Star, IconNames.Heart, IconNames.Energy, IconNames.Coin, IconNames.Settings, IconNames.Close,
        IconNames.Check, IconNames.Play, IconNames.Pause, IconNames.Restart, IconNames.Plus, IconNames.Minus,
        IconNames.ArrowUp, IconNames.ArrowDown, IconNames.ArrowLeft, IconNames.ArrowRight, IconNames.Advert,
        IconNames.Speed, IconNames.Fish, IconNames.Hook, IconNames.Bag, IconNames.Shop, IconNames.Build,
        IconNames.Trash, IconNames.Lock, IconNames.Sound, IconNames.Music, IconNames.Clock, IconNames.Egg,
        IconNames.Paw, IconNames.Home, IconNames.Info, IconNames.Menu, IconNames.Zoom, IconNames.Globe,
        IconNames.Person, IconNames.Circle, IconNames.Square, IconNames.Triangle, IconNames.Diamond,
    };

    public static void Build(Scene scene, Transform flyer)
    {
        var canvas = scene.CreateCanvas("Demo HUD");
        var panel = Place<Image>(scene, "Panel", canvas, -610f, 60f, 620f, 860f);
        panel.Color = new Color(0.1f, 0.12f, 0.18f, 0.82f);
        panel.CornerRadius = 28f;

        Label(scene, panel, "Nestbound", 0f, 380f, 560f, 64f, 52f, bold: true);
        // Mixes Cyrillic with a long dash, angle quotes, a numero sign and an ellipsis, so glyphs
        // outside ASCII get drawn too.
        Label(scene, panel, "Гнездо — «уровень» №3…", 0f, 320f, 560f, 44f, 34f);

        var play = Place<Button>(scene, "Play", panel, -140f, 240f, 250f, 80f);
        play.Color = new Color(0.25f, 0.7f, 0.35f);
        Label(scene, play, "Play", 0f, 0f, 240f, 70f, 36f, bold: true);
        var locked = Place<Button>(scene, "Locked", panel, 140f, 240f, 250f, 80f);
        locked.Color = new Color(0.9f, 0.5f, 0.2f);
        // Shows the disabled state beside the enabled Play button of the same size.
        locked.Interactable = false;
        Label(scene, locked, "Закрыто", 0f, 0f, 240f, 70f, 36f, bold: true);

        var slider = Place<Slider>(scene, "Volume", panel, 40f, 150f, 420f, 44f);
        slider.Value = 0.65f;
        Label(scene, panel, "Vol", -250f, 150f, 100f, 44f, 30f);
        var toggle = Place<Toggle>(scene, "Sound", panel, -230f, 80f, 56f, 56f);
        toggle.IsOn = true;
        Label(scene, panel, "Sound on", 20f, 80f, 380f, 50f, 32f);
        var input = Place<TextInput>(scene, "Name", panel, 0f, 5f, 520f, 70f);
        input.Text = "Player Один";
        input.FontSize = 34f;
        // Focused from the start so that the field is seen in its editing state without a click.
        input.Focus();

        var barBack = Place<Image>(scene, "Energy back", panel, 30f, -80f, 460f, 40f);
        barBack.Color = new Color(0f, 0f, 0f, 0.5f);
        barBack.CornerRadius = 20f;
        // Uses the same rectangle as the backing, so at a fill of 0.7 the remaining 30% shows the
        // dark strip. Move or resize the two together.
        var bar = Place<Image>(scene, "Energy", panel, 30f, -80f, 460f, 40f);
        bar.Color = new Color(1f, 0.8f, 0.15f);
        bar.CornerRadius = 20f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.7f;
        var energyIcon = Place<Image>(scene, "Energy icon", panel, -240f, -80f, 56f, 56f);
        energyIcon.Icon = IconNames.Energy;
        energyIcon.Color = new Color(1f, 0.85f, 0.2f);
        var timer = Place<Image>(scene, "Timer", panel, -230f, -170f, 90f, 90f);
        timer.Color = new Color(0.3f, 0.7f, 1f, 0.9f);
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        // A radial fill of 0.4 covers 144 degrees of the circle, starting from the top.
        timer.FillAmount = 0.4f;
        Label(scene, panel, "Текст, который переносится на несколько строк внутри рамки.", 60f, -175f, 400f, 110f, 28f);

        for (int i = 0; i < Icons.Length; i++)
        {
            // The remainder picks the column and the quotient the row, 55 units apart. Icon 23
            // falls in column 3, row 2, at x = -250 + 165 = -85 and y = -260 - 110 = -370.
            var icon = Place<Image>(scene, Icons[i], panel, -250f + i % 10 * 55f, -260f - i / 10 * 55f, 44f, 44f);
            icon.Icon = Icons[i];
            icon.Color = i % 3 == 0 ? new Color(1f, 0.85f, 0.3f) : i % 3 == 1 ? new Color(0.55f, 0.85f, 1f) : Color.White;
        }

        var scroll = Place<ScrollView>(scene, "List", canvas, 640f, 160f, 440f, 420f);
        scroll.Color = new Color(0f, 0f, 0f, 0.45f);
        var content = scene.CreateUI("Rows", scroll);
        // The anchors span the parent's top edge and the pivot sits at the top, so a width delta
        // of 0 follows the scroll view's width and added height extends downwards.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 10f);
        var rows = content.GameObject.AddComponent<VerticalLayout>();
        // The height comes from the rows: nine of 84 plus eight gaps of 8 make 820, more than the
        // 420 of the view, so there is something to scroll.
        rows.FitToContents = true;
        rows.ControlChildWidth = true;
        rows.Spacing = 8f;
        for (int i = 0; i < 9; i++)
        {
            // Position and width are left at 0 because the vertical layout sets them; only the
            // height of 84 counts.
            var row = Place<Button>(scene, "Row " + i, content, 0f, 0f, 0f, 84f);
            row.Color = i % 2 == 0 ? new Color(0.35f, 0.45f, 0.8f) : new Color(0.45f, 0.35f, 0.75f);
            Label(scene, row, "Fish #" + (i + 1) + "  —  " + (i * 37 + 12) + " g", 0f, 0f, 380f, 70f, 30f);
        }
        scroll.Content = content;
        // Set after the content is assigned, and away from both ends so that the list appears
        // partly scrolled.
        scroll.VerticalNormalizedPosition = 0.7f;

        var stick = Place<VirtualJoystick>(scene, "Stick", canvas, -720f, -390f, 220f, 220f);
        stick.DeadZone = 0.1f;
        var jump = Place<TouchButton>(scene, "Jump", canvas, 780f, -380f, 150f, 150f);
        jump.Icon = IconNames.ArrowUp;

        // At a scale of 0.01 the 300 by 80 canvas measures 3 by 0.8 world units. The flyer is its
        // parent, so the label follows without any update code.
        var world = scene.CreateWorldCanvas("Flyer label", new Vector2(300f, 80f), 0.01f, flyer);
        world.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        world.FacesCamera = true;
        var tag = Place<Image>(scene, "Tag", world, 0f, 0f, 300f, 80f);
        tag.Color = new Color(0f, 0f, 0f, 0.55f);
        tag.CornerRadius = 20f;
        Label(scene, tag, "Flyer +15 EVO", 0f, 0f, 290f, 70f, 40f, bold: true);
    }

    /// <summary>
    /// Returns the typed element so that the caller can set what is specific to it. Under a layout,
    /// the position and size given here may be replaced.
    /// </summary>
    private static T Place<T>(Scene scene, string name, Component parent, float x, float y, float w, float h) where T : UIElement, new()
    {
        var element = scene.CreateUI<T>(name, parent);
        element.RectTransform.AnchoredPosition = new Vector2(x, y);
        element.RectTransform.SizeDelta = new Vector2(w, h);
        return element;
    }

    /// <summary>
    /// Returns nothing, so text placed this way is fixed once built; use Place directly for text
    /// that must change later.
    /// </summary>
    private static void Label(Scene scene, Component parent, string value, float x, float y, float w, float h, float size, bool bold = false)
    {
        var text = Place<Text>(scene, "Label", parent, x, y, w, h);
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = UIAlignment.MiddleCenter;
        text.Color = Color.White;
    }
}
