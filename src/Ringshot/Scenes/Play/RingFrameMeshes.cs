using Ringshot.Engine.Effects;

namespace Ringshot.Scenes.Play;

/// <summary>The rings' frame meshes, one per pair of colours, made once and shared by every play scene built.</summary>
public sealed class RingFrameMeshes
{
    private readonly Dictionary<(Rgba Gold, Rgba Accent), Mesh> frames = [];

    /// <summary>The frame's torus, gold with bands of the ring's accent colour running round it.</summary>
    public Mesh For(Rgba gold, Rgba accent)
    {
        lock (frames)
        {
            if (frames.TryGetValue((gold, accent), out var made)) return made;
            var torus = MeshBuilder.Torus(RingSize.OpeningRadius + RingSize.FrameTube, RingSize.FrameTube, 40, 8);
            torus.Colors = [.. torus.Vertices.Select(v => Rgba.Lerp(gold, accent, 0.5f + 0.5f * MathF.Cos(6 * MathF.Atan2(v.Y, v.X))))];
            frames[(gold, accent)] = torus;
            return torus;
        }
    }
}
