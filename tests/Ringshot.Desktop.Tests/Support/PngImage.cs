/*
 * Wraps a flat RGBA array so that tests can check a capture point by point; Pixels goes through
 * Pixel, row by row.
 */
namespace Ringshot.Desktop.Tests.Support;

/// <summary>A decoded image, RGBA, 8 bits per channel, rows top to bottom.</summary>
public sealed class PngImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Four bytes per pixel: in an image 10 wide, (3, 2) starts at byte (2 * 10 + 3) * 4 = 92.
        var i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public IEnumerable<(byte R, byte G, byte B, byte A)> Pixels()
    {
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            yield return Pixel(x, y);
    }
}
