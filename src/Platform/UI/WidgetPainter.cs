/*
 * Draws a single UI element per call, choosing by its type how to turn its state, colours and
 * values into rectangles, discs, text and icons on the screen. Paint is the way in: it reads the
 * element's screen rectangle, opacity and scale once and hands them to the painter for that type.
 * The icon set, the time and the screen size are read during painting, so they must be set
 * beforehand. Partly filled images and text inputs narrow the shared scissor while they draw and
 * put it back afterwards. Nothing about an element is kept between calls.
 */
using System.Numerics;
using Raylib_cs;
using Color = Nestbound.Engine.Color;
using Image = Nestbound.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Nestbound.Platform;

/// <summary>How each kind of widget looks: drawn from its plain state in screen pixels.</summary>
internal sealed class WidgetPainter
{
    private readonly TextPainter text;
    private readonly ScissorState scissor;
    private readonly Log log;
    /// <summary>
    /// Names already warned about. It is not emptied when Icons changes, so a name is logged once
    /// in the life of this painter and not on every frame.
    /// </summary>
    private readonly HashSet<string> unknownIcons = new(StringComparer.Ordinal);
    /// <summary>
    /// Room for one clip only: a second PushClip before PopClip would overwrite these two fields
    /// and lose the outer clip, so pairs must not be nested.
    /// </summary>
    private Rect saved;
    private bool savedActive;

    public WidgetPainter(TextPainter text, ScissorState scissor, Log log)
    {
        this.text = text;
        this.scissor = scissor;
        this.log = log;
    }

    /// <summary>Unscaled seconds, for the caret's blink.</summary>
    public float Time { get; set; }

    /// <summary>The size of the screen drawn on, in pixels: texts wholly outside it are not drawn.</summary>
    public float ScreenWidth { get => text.ScreenWidth; set => text.ScreenWidth = value; }

    public float ScreenHeight { get => text.ScreenHeight; set => text.ScreenHeight = value; }

    /// <summary>The icons of the scene being drawn.</summary>
    public IconSet? Icons { get; set; }

    /// <summary>
    /// The rectangle is already in pixels, while font sizes, corner radii and knob offsets are not,
    /// so the painters multiply those by the scale. A type without a case draws nothing.
    /// </summary>
    public void Paint(UIElement element)
    {
        var r = element.ScreenRect;
        float alpha = element.RectTransform.Alpha;
        float scale = element.ScreenScale;
        switch (element)
        {
            case Text t:
                text.Draw(t.Value, r, t.ResolvedFontSize * scale, t.Bold, t.Alignment, t.Wrap, Draw2D.Faded(t.Color, alpha), 0f, Legibility.TextRim(t.Color, alpha));
                break;
            case Image image:
                PaintImage(image, r, alpha, scale);
                break;
            case Button button:
                PaintButton(button, r, alpha, scale);
                break;
            case Toggle toggle:
                PaintToggle(toggle, r, alpha, scale);
                break;
            case Slider slider:
                PaintSlider(slider, r, alpha);
                break;
            case TextInput input:
                PaintInput(input, r, alpha, scale);
                break;
            case VirtualJoystick stick:
                PaintJoystick(stick, r, alpha, scale);
                break;
            case TouchButton touch:
                PaintTouchButton(touch, r, alpha, scale);
                break;
            case ScrollView or LookTouchZone:
                // Plain areas: they show their colour when they have one (both are clear by default).
                if (element.Color.A > 0f) Draw2D.Rect(r, Draw2D.Faded(element.Color, alpha));
                break;
        }
    }

    private void PaintImage(Image image, Rect r, float alpha, float scale)
    {
        var color = Draw2D.Faded(image.Color, alpha);
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        var method = image.FillMethod;
        // FillAmount counts only when a fill method is set; with None the image is whole whatever
        // the amount says.
        float amount = method == FillMethod.None ? 1f : image.FillAmount;
        if (amount <= 0f) return;
        // PaintIcon keeps icons square by itself, so this decides what a partial fill is measured
        // over. In a 100 by 40 rectangle, half of the square is 20 pixels of icon, while half of
        // the full width would be 50.
        var area = image.Icon != null && image.PreserveAspect ? Square(r) : r;
        if (method == FillMethod.Radial360 && amount < 1f)
        {
            var (start, end) = FillGeometry.Radial(image.EffectiveFillOrigin, image.FillClockwise, amount);
            PushClip(area);
            var centre = new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
            // Half the diagonal, so the sector reaches the corners, and one pixel to spare; the
            // clip cuts it back to the rectangle. A 30 by 40 area gives 25 + 1 = 26.
            float radius = 0.5f * MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) + 1f;
            Raylib.DrawCircleSector(centre, radius, start, end, 48, color);
            PopClip();
            return;
        }
        if (image.Icon == null)
        {
            // Without an icon the rectangle itself is shortened instead of clipped, so the filled
            // part gets rounded corners at both ends.
            var shown = method is FillMethod.Horizontal or FillMethod.Vertical ? FillGeometry.Linear(r, method, image.EffectiveFillOrigin, amount) : r;
            Draw2D.RoundedRect(shown, image.CornerRadius * scale, color);
            return;
        }
        // An icon cannot be shortened without changing its shape, so it is drawn whole and the
        // clip hides the unfilled part. A full icon needs no clip.
        bool partial = method is FillMethod.Horizontal or FillMethod.Vertical && amount < 1f;
        if (partial) PushClip(FillGeometry.Linear(area, method, image.EffectiveFillOrigin, amount));
        PaintIcon(image.Icon, area, color);
        if (partial) PopClip();
    }

    private void PaintButton(Button button, Rect r, float alpha, float scale)
    {
        var face = Draw2D.Faded(button.CurrentColor, alpha);
        if (face.A == 0) return;
        float radius = button.CornerRadius * scale;
        float lip = MathF.Max(1f, 4f * scale);
        // A darker lip below a raised button; pressed, the lip goes and the face darkens.
        if (button.State != SelectionState.Pressed && button.State != SelectionState.Disabled)
        {
            // Drawn before the face, which then covers all but the bottom strip. The lip reaches
            // below the element's rectangle by its own height, 4 pixels at scale 1.
            Draw2D.RoundedRect(new Rect(r.X, r.Y + lip, r.Width, r.Height), radius, Draw2D.Shade(face, 0.7f));
            Draw2D.RoundedRect(new Rect(r.X, r.Y, r.Width, r.Height), radius, face);
        }
        else
        {
            // Sinks by half the lip, 2 pixels at scale 1, so a press is seen as movement. Disabled
            // buttons are drawn flat in the same way.
            Draw2D.RoundedRect(new Rect(r.X, r.Y + lip * 0.5f, r.Width, r.Height), radius, face);
        }
        if (button.State == SelectionState.Highlighted)
        {
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), Roundness(r, radius), 8,
                MathF.Max(1f, 2f * scale), new RlColor((byte)255, (byte)255, (byte)255, (byte)(90 * alpha)));
        }
    }

    private void PaintToggle(Toggle toggle, Rect r, float alpha, float scale)
    {
        float side = MathF.Min(r.Width, r.Height);
        // The box is a square at the left edge, centred vertically: a 100 by 40 toggle gets a box
        // of 40, and a check area of 28.8 after the inset of 5.6 on each side.
        var box = new Rect(r.X, r.Y + (r.Height - side) * 0.5f, side, side);
        Draw2D.RoundedRect(box, 6f * scale, Draw2D.Faded(toggle.CurrentColor, alpha));
        if (!toggle.IsOn) return;
        float inset = side * 0.14f;
        var inner = new Rect(box.X + inset, box.Y + inset, box.Width - 2f * inset, box.Height - 2f * inset);
        Draw2D.RoundedRect(inner, 4f * scale, Draw2D.Faded(toggle.CheckColor, alpha));
        IconPainter.Draw(IconShape.CheckMark, new Vector2(inner.X + inner.Width * 0.5f, inner.Y + inner.Height * 0.5f), inner.Width * 0.38f,
            Draw2D.Faded(Color.White, alpha));
    }

    private static void PaintSlider(Slider slider, Rect r, float alpha)
    {
        float trackHeight = MathF.Max(2f, r.Height * 0.36f);
        var track = new Rect(r.X, r.Y + (r.Height - trackHeight) * 0.5f, r.Width, trackHeight);
        Draw2D.RoundedRect(track, trackHeight * 0.5f, Draw2D.Faded(slider.CurrentColor, alpha));
        // Math.Clamp lets NaN through, which would spoil the fill's width and the knob's position,
        // so a value that is not finite counts as 0.
        float t = float.IsFinite(slider.NormalizedValue) ? Math.Clamp(slider.NormalizedValue, 0f, 1f) : 0f;
        Draw2D.RoundedRect(new Rect(track.X, track.Y, track.Width * t, track.Height), trackHeight * 0.5f, Draw2D.Faded(slider.FillColor, alpha));
        // The knob's centre travels the full width, so at either end half of the knob lies outside
        // the rectangle.
        var knob = new Vector2(r.X + r.Width * t, r.Y + r.Height * 0.5f);
        float radius = r.Height * 0.5f;
        var handle = Draw2D.Faded(slider.HandleColor, alpha);
        if (slider.State == SelectionState.Disabled) handle = Draw2D.Shade(handle, 0.75f);
        Draw2D.Circle(knob + new Vector2(0f, 1.5f), radius, Draw2D.Shade(handle, 0.55f));
        Draw2D.Circle(knob, slider.IsPressed ? radius * 0.92f : radius, handle);
    }

    private void PaintInput(TextInput input, Rect r, float alpha, float scale)
    {
        Draw2D.RoundedRect(r, 8f * scale, Draw2D.Faded(input.CurrentColor, alpha));
        float size = input.FontSize * scale;
        float pad = MathF.Max(4f, size * 0.3f);
        var inner = new Rect(r.X + pad, r.Y, MathF.Max(0f, r.Width - 2f * pad), r.Height);
        bool empty = input.Text.Length == 0;
        var value = empty ? input.Placeholder : input.Text;
        var color = Draw2D.Faded(empty ? input.PlaceholderColor : input.TextColor, alpha);
        // The caret stands after the text before it, measured at the drawn size. The position is
        // clamped because slicing beyond the text would throw; over a placeholder the caret stays
        // at the start.
        float caretX = empty ? 0f : text.Measure(input.Text.AsSpan(0, Math.Clamp(input.CaretPosition, 0, input.Text.Length)), size, false);
        // Scrolled so the caret stays in view on a long line.
        float offset = MathF.Max(0f, caretX - inner.Width);
        PushClip(r);
        text.Draw(value, inner, size, false, input.Alignment, false, color, offset);
        // Shown in even half seconds and hidden in odd ones: on from 0 to 0.5, off from 0.5 to 1.
        if (input.IsFocused && (int)(Time * 2f) % 2 == 0)
        {
            float lineWidth = empty ? 0f : text.Measure(value, size, false);
            // Must follow the same alignment and offset as the text drawn above, or the caret
            // would drift from its letter. The width is capped so that a line longer than the box
            // is aligned as one that just fills it.
            float x = inner.X + TextLayout.AlignX(input.Alignment, inner.Width, MathF.Min(lineWidth, inner.Width)) + caretX - offset;
            float top = r.Y + (r.Height - size) * 0.5f;
            Draw2D.Rect(new Rect(MathF.Round(x), top, MathF.Max(1f, 2f * scale), size), Draw2D.Faded(input.TextColor, alpha));
        }
        PopClip();
    }

    // The stick and the buttons are pale and see-through; a shade under them and a dark rim keep them in
    // sight over white ground as over dark.
    private static void PaintJoystick(VirtualJoystick stick, Rect r, float alpha, float scale)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        Legibility.ControlDisc(centre, radius, Draw2D.Faded(stick.Color, alpha), alpha, scale);
        // The knob's offset counts y upwards and the screen counts it downwards, hence the minus:
        // an offset of (10, 20) at scale 2 moves it 40 pixels up.
        var knob = centre + new Vector2(stick.KnobOffset.X, -stick.KnobOffset.Y) * scale;
        Legibility.ControlDisc(knob, radius * 0.45f, Draw2D.Faded(stick.KnobColor, alpha), alpha, scale);
    }

    private void PaintTouchButton(TouchButton touch, Rect r, float alpha, float scale)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        var color = Draw2D.Faded(touch.Color, alpha * (touch.IsPressed ? 1.6f : 1f));
        if (!touch.Interactable) color = Draw2D.Shade(color, 0.6f);
        Legibility.ControlDisc(centre, touch.IsPressed ? radius * 0.94f : radius, color, alpha, scale);
        if (touch.Icon == null) return;
        // A square with a side of one radius, half the disc's width, so the icon and its rim stay
        // well inside.
        var area = new Rect(centre.X - radius * 0.5f, centre.Y - radius * 0.5f, radius, radius);
        // A dark rim round the white icon: the icon drawn dark a little off to every side first.
        float rim = MathF.Max(1.5f, 3f * scale);
        var dark = Legibility.Shadow(alpha);
        for (int i = 0; i < Legibility.RimOffsets.Length; i++)
        {
            var o = Legibility.RimOffsets[i] * rim;
            PaintIcon(touch.Icon, new Rect(area.X + o.X, area.Y + o.Y, area.Width, area.Height), dark);
        }
        // Drawn last, so that it covers the middle of the dark copies and leaves only their edges
        // showing.
        PaintIcon(touch.Icon, area, Draw2D.Faded(Color.White, alpha));
    }

    private void PaintIcon(string name, Rect area, RlColor color)
    {
        var centre = new Vector2(area.X + area.Width * 0.5f, area.Y + area.Height * 0.5f);
        // The shorter side sets the size, so an icon is centred and never stretched. With no icon
        // set at all, each name takes the fallback square below.
        float half = MathF.Min(area.Width, area.Height) * 0.5f;
        if (Icons != null && Icons.TryGet(name, out var shape))
        {
            IconPainter.Draw(shape, centre, half, color);
            return;
        }
        if (unknownIcons.Add(name)) log.Warning($"Icon '{name}' is not in the icon set; a plain square is drawn.");
        Draw2D.RoundedRect(new Rect(centre.X - half, centre.Y - half, half * 2f, half * 2f), half * 0.3f, color);
    }

    /// <summary>Clips to a rectangle within the clip already in force, until <see cref="PopClip"/>.</summary>
    private void PushClip(Rect r)
    {
        savedActive = scissor.Active;
        saved = scissor.Current;
        // Intersected so that an element partly outside an enclosing clip cannot draw beyond it.
        scissor.Set(true, savedActive ? Intersect(saved, r) : r);
    }

    /// <summary>
    /// Puts back the flag as well as the rectangle, so clipping goes off again if it was off
    /// before. Each path that pushed must come here before it returns.
    /// </summary>
    private void PopClip() => scissor.Set(savedActive, saved);

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        // Rectangles that do not meet give an empty one, not a negative size: spans 0 to 10 and 20
        // to 30 give 10 - 20, raised to 0.
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static Rect Square(Rect r)
    {
        float side = MathF.Min(r.Width, r.Height);
        return new Rect(r.X + (r.Width - side) * 0.5f, r.Y + (r.Height - side) * 0.5f, side, side);
    }

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side, not in pixels: a radius of 10 on
    /// a short side of 40 gives 0.5. An empty rectangle gives 0 and avoids the division.
    /// </summary>
    private static float Roundness(Rect r, float radius)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        return shortSide > 0f ? Math.Clamp(2f * radius / shortSide, 0f, 1f) : 0f;
    }
}
