/*
 * Paints the sprite pixel by pixel in main memory, then uploads it as a texture, so a window must
 * already be open; the caller owns the result and unloads it.
 */
using Raylib_cs;

namespace Ringshot.Desktop.Rendering;

/// <summary>The particles' sprite, made in code: a white disc whose alpha falls smoothly to nothing at its rim.</summary>
public static class SoftSprite
{
    public static Texture2D Create(int size = 64)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x - centre) / centre;
            var dy = (y - centre) / centre;
            // The clamp matters at the corners, where dx and dy are both 1 in size: 1 - 2 gives
            // -1, which squaring would make opaque.
            var falloff = MathF.Max(0f, 1f - (dx * dx + dy * dy));
            Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, (int)MathF.Round(255f * falloff * falloff)));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
