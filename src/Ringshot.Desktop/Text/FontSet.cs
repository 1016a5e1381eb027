using System.Numerics;
using Raylib_cs;

namespace Ringshot.Desktop.Text;

/// <summary>
/// The regular and bold fonts loaded at the sizes the UI draws, since a font is crisp at the size it
/// was rasterised, smooth scaled down and blurry scaled up. Text is drawn with the nearest size at or
/// above the one asked for. The fonts come from the game's own file (<see cref="EmbeddedFonts"/>); should
/// raylib fail to load them, raylib's own font stands in for both.
/// </summary>
public sealed class FontSet : IDisposable
{
    public static readonly IReadOnlyList<int> DefaultSizes = [24, 36, 48, 64, 96];

    private readonly int[] sizes;
    private readonly Font[] regular;
    private readonly Font[] bold;
    private bool disposed;

    private FontSet(int[] sizes, Font[] regular, Font[] bold)
    {
        this.sizes = sizes;
        this.regular = regular;
        this.bold = bold;
    }

    /// <summary>True when the game's fonts loaded; false means raylib's own font.</summary>
    public bool HasGameFont => regular.Length > 0 || bold.Length > 0;

    /// <summary>
    /// Latin-1 (printable ASCII and U+00A0..U+00FF) and the few symbols the game's labels use, every one of
    /// them in the embedded fonts.
    /// </summary>
    public static int[] Codepoints()
    {
        int[] symbols = ['\u2190', '\u2191', '\u2192', '\u2193', '\u2022', '\u2026', '\u2013', '\u2014',
            '\u2018', '\u2019', '\u201C', '\u201D', '\u20AC', '\u2605', '\u2665', '\u2713', '\u2715'];
        return [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), .. symbols];
    }

    /// <summary>Loads both embedded styles at every size (a window must be open). A style that fails borrows the other.</summary>
    public static FontSet Load(IReadOnlyList<int>? sizes = null) => FontAtlases.Rasterise(sizes).Upload();

    /// <summary>The fonts of both styles at the given sizes, either style possibly empty; a style that failed borrows the other.</summary>
    public static FontSet From(int[] sizes, Font[] regular, Font[] bold)
    {
        if (regular.Length == 0 && bold.Length == 0) return new FontSet(sizes, [], []);
        return new FontSet(sizes, regular.Length > 0 ? regular : bold, bold.Length > 0 ? bold : regular);
    }

    /// <summary>Index of the smallest loaded size at or above the requested one, else of the largest.</summary>
    public static int PickSize(IReadOnlyList<int> loadedSizes, float requested)
    {
        if (loadedSizes.Count == 0) throw new ArgumentException("no sizes loaded", nameof(loadedSizes));
        for (var i = 0; i < loadedSizes.Count; i++)
            if (loadedSizes[i] >= requested) return i;
        return loadedSizes.Count - 1;
    }

    /// <summary>The font to draw text of this pixel size with.</summary>
    public Font Pick(float size, bool isBold)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!HasGameFont) return Raylib.GetFontDefault();
        return (isBold ? bold : regular)[PickSize(sizes, size)];
    }

    public void Draw(string text, Vector2 position, float size, bool isBold, Color color) =>
        Raylib.DrawTextEx(Pick(size, isBold), text, position, size, Spacing(size), color);

    public Vector2 Measure(string text, float size, bool isBold) =>
        Raylib.MeasureTextEx(Pick(size, isBold), text, size, Spacing(size));

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Closing the window already freed every texture along with the GL context.
        if (!Raylib.IsWindowReady()) return;
        // When one style borrowed the other, the same fonts sit in both arrays: unload them once.
        foreach (var font in regular) Raylib.UnloadFont(font);
        if (!ReferenceEquals(bold, regular))
            foreach (var font in bold) Raylib.UnloadFont(font);
    }

    // raylib's bitmap font needs a gap between letters that grows with size; TrueType glyphs carry their own.
    private float Spacing(float size) => HasGameFont ? 0 : size / 10f;
}
