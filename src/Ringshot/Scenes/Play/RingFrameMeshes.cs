using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Play;

/// <summary>The rings' frame meshes, one per pair of colours, made once and shared by every play scene built.</summary>
public sealed class RingFrameMeshes
{
    /// <summary>
    /// Segments round the ring: where the rings drift a ring is a hundred to a hundred and seventy pixels
    /// across at 1280x720 (the forest's are larger), and thirty-two straight pieces stray from its circle by
    /// under half a pixel.
    /// </summary>
    private const int Around = 32;

    /// <summary>
    /// Sides round the tube: the frame glows without light, so its sides show only in its outline. Face on
    /// (as a ring mostly is) six of them give the round tube's outline exactly; seen aslant, within a pixel
    /// (the tube is ten to sixteen pixels thick).
    /// </summary>
    private const int Across = 6;

    private readonly Dictionary<(Rgba Gold, Rgba Accent), Mesh> frames = [];

    /// <summary>
    /// The frame's shape as a ball meets it: rounder than it is drawn (forty segments round, eight sides round
    /// the tube), as a ball glancing off the frame has always met it.
    /// </summary>
    public Mesh Solid { get; } = MeshBuilder.Torus(RingSize.OpeningRadius + RingSize.FrameTube, RingSize.FrameTube, 40, 8);

    /// <summary>The frame's torus as it is drawn, gold with bands of the ring's accent colour running round it.</summary>
    public Mesh For(Rgba gold, Rgba accent)
    {
        lock (frames)
        {
            if (frames.TryGetValue((gold, accent), out var made)) return made;
            var torus = MeshBuilder.Torus(RingSize.OpeningRadius + RingSize.FrameTube, RingSize.FrameTube, Around, Across);
            torus.Colors = [.. torus.Vertices.Select(v => Rgba.Lerp(gold, accent, 0.5f + 0.5f * MathF.Cos(6 * MathF.Atan2(v.Y, v.X))))];
            frames[(gold, accent)] = torus;
            return torus;
        }
    }
}
