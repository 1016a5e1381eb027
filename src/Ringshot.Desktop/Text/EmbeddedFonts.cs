namespace Ringshot.Desktop.Text;

/// <summary>
/// The fonts the game ships inside its own file: DejaVu Sans and DejaVu Sans Bold (their licence lies beside
/// them in Text/Fonts and ships with the game's papers). The same letters on every system, with no font
/// search on the player's machine.
/// </summary>
public static class EmbeddedFonts
{
    public const string Regular = "DejaVuSans.ttf";
    public const string Bold = "DejaVuSans-Bold.ttf";

    /// <summary>The bytes of one of the embedded font files.</summary>
    public static byte[] Read(string name)
    {
        using var stream = typeof(EmbeddedFonts).Assembly.GetManifestResourceStream("fonts/" + name)
            ?? throw new InvalidOperationException($"the font {name} is not built into the game");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
