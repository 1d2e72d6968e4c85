using Raylib_cs;

namespace Nestbound.Platform;

/// <summary>
/// DejaVu Sans (regular and bold) loaded on first use at each ladder size with the game's characters, with
/// the advance table of each atlas. A missing font file falls back to raylib's built-in font, logged once.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    private readonly Log log;
    private readonly string folder;
    private readonly Font[] fonts = new Font[FontSizes.Ladder.Length * 2];
    private readonly GlyphMetrics?[] metrics = new GlyphMetrics?[FontSizes.Ladder.Length * 2];
    private readonly bool[] owned = new bool[FontSizes.Ladder.Length * 2];
    private readonly Texture2D[] outlines = new Texture2D[FontSizes.Ladder.Length * 2];
    private readonly bool[] outlineTried = new bool[FontSizes.Ladder.Length * 2];
    private GlyphMetrics? defaultMetrics;
    private bool warned;

    public FontCache(Log log, string? folder = null)
    {
        this.log = log;
        this.folder = folder ?? Path.Combine(AppContext.BaseDirectory, "Fonts");
    }

    /// <summary>The atlas to draw text of a pixel size with, and its advances.</summary>
    public (Font Font, GlyphMetrics Metrics) Get(float pixelSize, bool bold) => Load(FontSizes.Pick(pixelSize), bold);

    public (Font Font, GlyphMetrics Metrics) Load(int ladderIndex, bool bold)
    {
        int slot = ladderIndex * 2 + (bold ? 1 : 0);
        var known = metrics[slot];
        if (known != null) return (fonts[slot], known);
        string path = Path.Combine(folder, bold ? BoldFile : RegularFile);
        Font font = default;
        if (File.Exists(path))
        {
            var codepoints = FontCodepoints.All;
            font = Raylib.LoadFontEx(path, FontSizes.Ladder[ladderIndex], codepoints, codepoints.Length);
        }
        if (font.GlyphCount > 0 && Raylib.IsFontValid(font))
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            owned[slot] = true;
        }
        else
        {
            if (!warned) log.Warning($"Font {path} could not be loaded; texts use the built-in font.");
            warned = true;
            font = Raylib.GetFontDefault();
        }
        fonts[slot] = font;
        var table = owned[slot] ? Read(font) : defaultMetrics ??= Read(font);
        metrics[slot] = table;
        return (font, table);
    }

    /// <summary>
    /// The atlas of a pixel size with every glyph grown by a pixel or few: drawn dark under a light text, it
    /// outlines the text so that it reads over any ground, sky or body. False when it could not be made (the
    /// built-in font, a texture that cannot be read back); the text is then drawn without one.
    /// </summary>
    public bool TryGetOutline(float pixelSize, bool bold, out Font outline)
    {
        int ladderIndex = FontSizes.Pick(pixelSize);
        var (font, _) = Load(ladderIndex, bold);
        int slot = ladderIndex * 2 + (bold ? 1 : 0);
        outline = font;
        if (!owned[slot]) return false;
        if (!outlineTried[slot])
        {
            outlineTried[slot] = true;
            outlines[slot] = GlyphOutline.Build(font);
        }
        if (outlines[slot].Id == 0) return false;
        outline.Texture = outlines[slot];
        return true;
    }

    public void Dispose()
    {
        for (int i = 0; i < fonts.Length; i++)
        {
            if (outlines[i].Id != 0) Raylib.UnloadTexture(outlines[i]);
            outlines[i] = default;
            outlineTried[i] = false;
            if (owned[i]) Raylib.UnloadFont(fonts[i]);
            owned[i] = false;
            metrics[i] = null;
        }
    }

    private static GlyphMetrics Read(Font font)
    {
        int n = font.GlyphCount;
        var codepoints = new int[n];
        var advances = new float[n];
        for (int i = 0; i < n; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
            // Raylib measures a glyph without an advance by its atlas rectangle.
            advances[i] = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
        }
        return new GlyphMetrics(font.BaseSize, codepoints, advances);
    }
}
