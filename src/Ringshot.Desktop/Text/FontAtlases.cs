using Raylib_cs;

namespace Ringshot.Desktop.Text;

/// <summary>
/// The game's two font styles rasterised at each size into glyph metrics and an atlas image: work for the
/// processor alone, which may run on any thread (before the window is open, say). Only
/// <see cref="Upload"/>, which makes the textures, needs the window's thread.
/// </summary>
public sealed unsafe class FontAtlases
{
    // What raylib leaves around each TrueType glyph in an atlas, so that bilinear filtering stays inside it.
    private const int GlyphPadding = 4;

    private readonly int[] sizes;
    private readonly Atlas[] regular;
    private readonly Atlas[] bold;
    private bool uploaded;

    private FontAtlases(int[] sizes, Atlas[] regular, Atlas[] bold)
    {
        this.sizes = sizes;
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>Rasterises both embedded styles at every size; a style that fails to load has no atlases.</summary>
    public static FontAtlases Rasterise(IReadOnlyList<int>? sizes = null)
    {
        var chosen = (sizes ?? FontSet.DefaultSizes).Where(s => s > 0).Distinct().Order().ToArray();
        var codepoints = FontSet.Codepoints();
        return new FontAtlases(chosen,
            RasteriseAll(EmbeddedFonts.Read(EmbeddedFonts.Regular), chosen, codepoints),
            RasteriseAll(EmbeddedFonts.Read(EmbeddedFonts.Bold), chosen, codepoints));
    }

    /// <summary>Makes the fonts' textures (a window must be open, on its thread); once only.</summary>
    public FontSet Upload()
    {
        if (uploaded) throw new InvalidOperationException("the font atlases are uploaded already");
        uploaded = true;
        return FontSet.From(sizes, UploadAll(regular), UploadAll(bold));
    }

    private static Atlas[] RasteriseAll(byte[] file, int[] sizes, int[] codepoints)
    {
        var atlases = new List<Atlas>(sizes.Length);
        foreach (var size in sizes)
        {
            if (Rasterise(file, size, codepoints) is not { } atlas)
            {
                foreach (var made in atlases) made.Free();
                return [];
            }
            atlases.Add(atlas);
        }
        return [.. atlases];
    }

    private static Atlas? Rasterise(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Text is drawn from the atlas texture and measured from the glyphs' metrics: the bitmap each glyph
        // was rendered to is never read again, and at a dozen sizes and styles they add up to megabytes.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var atlas = new Atlas(size, codepoints.Length, glyphs, recs, image);
        if (image.Data != null) return atlas;
        atlas.Free();
        return null;
    }

    // A style whose texture cannot be made has no fonts at all, as when it could not be rasterised.
    private static Font[] UploadAll(Atlas[] atlases)
    {
        var fonts = new List<Font>(atlases.Length);
        foreach (var atlas in atlases)
        {
            var font = new Font
            {
                BaseSize = atlas.Size,
                GlyphCount = atlas.GlyphCount,
                GlyphPadding = GlyphPadding,
                Glyphs = atlas.Glyphs,
                Recs = atlas.Recs,
                Texture = Raylib.LoadTextureFromImage(atlas.Image),
            };
            Raylib.UnloadImage(atlas.Image);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add(font);
        }
        if (fonts.TrueForAll(f => f.Texture.Id != 0)) return [.. fonts];
        foreach (var font in fonts) Raylib.UnloadFont(font);
        return [];
    }

    private readonly struct Atlas(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        public int Size { get; } = size;
        public int GlyphCount { get; } = glyphCount;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Image { get; } = image;

        public void Free()
        {
            Raylib.UnloadFontData(Glyphs, GlyphCount);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Image);
        }
    }
}
