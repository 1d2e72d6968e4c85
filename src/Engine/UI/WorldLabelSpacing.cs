namespace Nestbound.Engine;

/// <summary>
/// Keeps the labels of world canvases readable where they meet on screen. It runs after the UI system's
/// layout every frame and moves only what is drawn (the screen rectangles), never a transform, so rises and
/// timings stay as the components run them:
/// <list type="bullet">
/// <item>the steady part of a world canvas (bars, names, states) glides up above the canvases made before it
/// where the two would cover each other;</item>
/// <item>a floating text (<see cref="RectTransform.FloatsOverWorld"/>) that appears over another label starts
/// just above it and keeps that offset for its whole rise, so simultaneous pop-ups stack; one that rises into
/// another label on its way hops over it;</item>
/// <item>floating texts stop under the screen areas given to <see cref="KeepClear"/> (the HUD's plates), and
/// the steady labels that lie behind such an area fade, so the HUD reads clean over them.</item>
/// </list>
/// </summary>
public sealed class WorldLabelSpacing : IFrameSystem
{
    /// <summary>At most this many steps up past other labels; a crowd beyond that is left overlapping.</summary>
    public const int MaxSteps = 6;

    private static readonly Comparison<Floater> ByFloatAge = CompareFloaters;

    private readonly Scene scene;
    private readonly List<RectTransform> keepClear = new();
    // Sized for a busy biome, so the first crowded frames do not grow them.
    private readonly List<Block> blocks = new(128);
    private readonly List<Floater> floaters = new(32);
    private int[] ages = new int[128];
    // The labels placed so far this frame, filed by screen area: a crowd of labels costs what meets, not
    // every pair.
    private readonly ScreenRectGrid taken = new();
    private int frame;

    internal WorldLabelSpacing(Scene scene)
    {
        this.scene = scene;
        scene.RegisterSystem(FramePhase.PostLateUpdate, SystemOrder.WorldLabels, this);
    }

    /// <summary>Screen pixels kept free between two labels.</summary>
    public float Gap { get; set; } = 2f;

    /// <summary>How fast a lifted label glides to its place (per second; 0 jumps).</summary>
    public float GlideRate { get; set; } = 20f;

    public bool Enabled { get; set; } = true;

    /// <summary>What is left of a steady label's opacity while it lies behind a kept-clear area.</summary>
    public float BehindAlpha { get; set; } = 0.3f;

    /// <summary>Floating texts stay below this screen element (a HUD plate) while it is shown.</summary>
    public void KeepClear(RectTransform area)
    {
        if (area != null && !keepClear.Contains(area)) keepClear.Add(area);
    }

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.PostLateUpdate || !Enabled) return;
        frame++;
        Collect();
        LiftBlocks();
        PlaceFloaters();
        Apply();
    }

    private void Collect()
    {
        blocks.Clear();
        floaters.Clear();
        var canvases = scene.UI.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsWorldSpace) continue;
            var block = new Block { Canvas = canvas, Id = canvas.GameObject.Id };
            var list = canvas.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var element = list[i];
                if (!element.IsVisible || !Ink(element, out var ink)) continue;
                var floating = FloatRoot(element.RectTransform, canvas);
                if (floating == null)
                {
                    block.Bounds = block.Has ? Union(block.Bounds, ink) : ink;
                    block.Has = true;
                }
                else if (floating.FloatFrame != frame)
                {
                    bool continuing = floating.FloatFrame == frame - 1;
                    float speed = continuing ? floating.FloatBaseY - ink.Y : 0f;
                    floaters.Add(new Floater { Rect = floating, Canvas = canvas, Ink = ink, Continuing = continuing, Speed = speed });
                    floating.FloatFrame = frame;
                    floating.FloatBaseY = ink.Y;
                }
            }
            blocks.Add(block);
        }
    }

    // Older canvases keep their place; a newer one that would cover them climbs over them.
    private void LiftBlocks()
    {
        SortByAge();
        taken.Reset(scene.Rendering.ScreenWidth, scene.Rendering.ScreenHeight, Gap);
        float glide = GlideRate > 0f ? 1f - MathF.Exp(-GlideRate * scene.Time.UnscaledDeltaTime) : 1f;
        for (int b = 0; b < blocks.Count; b++)
        {
            var block = blocks[b];
            var canvas = block.Canvas;
            float target = 0f;
            if (block.Has)
            {
                var placed = Climb(block.Bounds, -1);
                target = placed.Y - block.Bounds.Y;
            }
            bool fresh = canvas.LabelFrame != frame - 1;
            canvas.LabelLift = fresh ? target : canvas.LabelLift + (target - canvas.LabelLift) * glide;
            canvas.LabelFrame = frame;
            canvas.LabelSlot = -1;
            if (block.Has)
            {
                block.Bounds = Shifted(block.Bounds, canvas.LabelLift);
                canvas.LabelSlot = taken.Count;
                taken.Add(block.Bounds);
                block.Behind = IsBehindKeptArea(block.Bounds);
            }
            blocks[b] = block;
        }
    }

    // By creation: int keys beside the blocks sort without a comparison call per step. Only the blocks with
    // something on screen take room and meet others, so only they are put in order, ahead of the rest; in a
    // crowd most labels in range show nothing on screen.
    private void SortByAge()
    {
        int n = blocks.Count;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(blocks);
        int shown = 0;
        for (int i = 0; i < n; i++)
        {
            if (!span[i].Has) continue;
            if (i != shown) (span[shown], span[i]) = (span[i], span[shown]);
            shown++;
        }
        if (ages.Length < shown) ages = new int[Math.Max(shown, ages.Length * 2)];
        for (int i = 0; i < shown; i++) ages[i] = span[i].Id;
        ages.AsSpan(0, shown).Sort(span[..shown]);
    }

    // Floats already rising keep their offsets; a new one starts clear of every other label on screen (its
    // own canvas's bar and name are laid out clear of it already). A rising one that runs into another label
    // hops over it: the slower ones are placed first, so a quick one passes over a slow one, never into it.
    private void PlaceFloaters()
    {
        floaters.Sort(ByFloatAge);
        int steady = taken.Count;
        for (int f = 0; f < floaters.Count; f++)
        {
            var floater = floaters[f];
            var rect = floater.Rect;
            var ink = Shifted(floater.Ink, floater.Canvas.LabelLift);
            int own = floater.Canvas.LabelSlot;
            if (!floater.Continuing) rect.FloatLift = Climb(ink, own).Y - ink.Y;
            var placed = UnderKeptAreas(Climb(Shifted(ink, rect.FloatLift), own));
            rect.FloatShift = placed.Y - floater.Ink.Y - floater.Canvas.LabelLift;
            taken.Add(placed);
        }
        taken.Truncate(steady);
    }

    private void Apply()
    {
        for (int b = 0; b < blocks.Count; b++)
        {
            var canvas = blocks[b].Canvas;
            bool behind = blocks[b].Behind;
            var list = canvas.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var rect = list[i].RectTransform;
                if (rect.ShiftFrame == frame) continue;
                rect.ShiftFrame = frame;
                var floating = FloatRoot(rect, canvas);
                bool floats = floating != null && floating.FloatFrame == frame;
                float shift = canvas.LabelLift + (floats ? floating!.FloatShift : 0f);
                if (shift != 0f) rect.ScreenRect = Shifted(rect.ScreenRect, shift);
                if (behind && floating == null) rect.Alpha *= BehindAlpha;
            }
        }
    }

    /// <summary>The rectangle moved up past every taken one it would cover (but one), at most <see cref="MaxSteps"/> times.</summary>
    private Rect Climb(Rect rect, int skip)
    {
        for (int step = 0; step < MaxSteps; step++)
        {
            // One pass in order over the taken rectangles, moving above each one met on the way.
            bool moved = false;
            for (int i = taken.FirstMeeting(rect, 0, skip); i >= 0; i = taken.FirstMeeting(rect, i + 1, skip))
            {
                var other = taken[i];
                rect = new Rect(rect.X, other.Y - rect.Height - Gap, rect.Width, rect.Height);
                moved = true;
            }
            if (!moved) break;
        }
        return rect;
    }

    private Rect UnderKeptAreas(Rect rect)
    {
        for (int i = 0; i < keepClear.Count; i++)
        {
            var area = keepClear[i];
            if (!area.IsVisible || !area.IsActiveAndEnabled) continue;
            var r = area.ScreenRect;
            if (r.Width <= 0f || r.Height <= 0f) continue;
            if (rect.XMax <= r.X || rect.X >= r.XMax) continue;
            if (rect.Y < r.YMax + Gap) rect = new Rect(rect.X, r.YMax + Gap, rect.Width, rect.Height);
        }
        return rect;
    }

    private bool IsBehindKeptArea(Rect rect)
    {
        for (int i = 0; i < keepClear.Count; i++)
        {
            var area = keepClear[i];
            if (!area.IsVisible || !area.IsActiveAndEnabled) continue;
            var r = area.ScreenRect;
            if (r.Width > 0f && r.Height > 0f && rect.X < r.XMax && r.X < rect.XMax && rect.Y < r.YMax && r.Y < rect.YMax) return true;
        }
        return false;
    }

    /// <summary>What an element covers on screen: a text its measured line, anything else its rectangle.</summary>
    private bool Ink(UIElement element, out Rect ink)
    {
        ink = element.ScreenRect;
        if (ink.Width <= 0f || ink.Height <= 0f || element.Alpha <= 0f) return false;
        if (element is not Text text) return true;
        if (text.Value.Length == 0) return false;
        float pixels = text.ResolvedFontSize * element.ScreenScale;
        var size = scene.UI.TextMeasurer.Measure(text.Value, pixels, text.Bold);
        float w = MathF.Min(size.X, ink.Width), h = MathF.Min(size.Y, ink.Height);
        int column = (int)text.Alignment % 3, row = (int)text.Alignment / 3;
        float x = ink.X + (ink.Width - w) * column * 0.5f;
        float y = ink.Y + (ink.Height - h) * row * 0.5f;
        ink = new Rect(x, y, w, h);
        return w > 0f && h > 0f;
    }

    /// <summary>The nearest rectangle at or above this one marked as floating, below the canvas; null for none.</summary>
    private static RectTransform? FloatRoot(RectTransform rect, Canvas canvas)
    {
        for (var t = rect.Transform; t != null && t != canvas.Transform; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<RectTransform>();
            if (r != null && r.FloatsOverWorld) return r;
        }
        return null;
    }

    private static Rect Shifted(Rect r, float dy) => new(r.X, r.Y + dy, r.Width, r.Height);

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(new System.Numerics.Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new System.Numerics.Vector2(MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    private static int CompareFloaters(Floater a, Floater b)
    {
        if (a.Continuing != b.Continuing) return a.Continuing ? -1 : 1;
        int c = a.Continuing ? a.Speed.CompareTo(b.Speed) : 0;
        if (c != 0) return c;
        c = a.Canvas.GameObject.Id.CompareTo(b.Canvas.GameObject.Id);
        return c != 0 ? c : a.Rect.GameObject.Id.CompareTo(b.Rect.GameObject.Id);
    }

    private struct Block
    {
        public Canvas Canvas;
        public int Id;
        public Rect Bounds;
        public bool Has;
        public bool Behind;
    }

    private struct Floater
    {
        public RectTransform Rect;
        public Canvas Canvas;
        public Rect Ink;
        public bool Continuing;

        /// <summary>Pixels risen on screen since the last frame (as laid out, before any lift).</summary>
        public float Speed;
    }
}
