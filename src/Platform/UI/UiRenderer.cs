namespace Nestbound.Platform;

/// <summary>
/// Draws every canvas over the world in the UI system's order (world canvases far to near, then screen
/// canvases by sort order), each element from its laid-out state, clipped where a scroll view clips it.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly FontCache fonts;
    private readonly ScissorState scissor = new();
    private readonly WidgetPainter painter;

    public UiRenderer(Log log)
    {
        fonts = new FontCache(log);
        painter = new WidgetPainter(new TextPainter(fonts), scissor, log);
    }

    public ITextMeasurer Measurer => new UiTextMeasurer(fonts);

    public int ElementsDrawn { get; private set; }

    public void Draw(Scene scene)
    {
        ElementsDrawn = 0;
        painter.Time = scene.Time.UnscaledTime;
        painter.Icons = scene.Icons;
        float width = Raylib_cs.Raylib.GetScreenWidth();
        float height = Raylib_cs.Raylib.GetScreenHeight();
        painter.ScreenWidth = width;
        painter.ScreenHeight = height;
        var canvases = scene.UI.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var list = canvas.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var element = list[i];
                if (!element.IsActiveAndEnabled || !element.IsVisible) continue;
                var rect = element.RectTransform;
                if (rect.HasClip && (rect.ClipRect.Width <= 0f || rect.ClipRect.Height <= 0f)) continue;
                // Text may run past its box; the painter checks where its lines fall.
                if (element is not Text && !ScreenCulling.WidgetMayShow(element.ScreenRect, width, height)) continue;
                scissor.Set(rect.HasClip, rect.ClipRect);
                painter.Paint(element);
                ElementsDrawn++;
            }
        }
        scissor.Clear();
    }

    /// <summary>Ends a clip left open by a frame that failed half way.</summary>
    public void Recover() => scissor.Clear();

    public void Dispose() => fonts.Dispose();
}
