using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape.Snow;

/// <summary>
/// Snowy mountains all round the horizon: two rings of jagged ridges about the camera, travelling with it as
/// the sky does (<see cref="SkyAnchor"/>), so they always stand far off beyond every level's ground and never
/// in anyone's way. The farther ring is higher and paler in the haze, the nearer one lower and bluer; each
/// has bare rock below a snowline that rises and falls with the ridge. Drawn without light or fog: their
/// colours already hold the haze. Like the sky, only the part the camera can ever see is drawn.
/// </summary>
internal static class SnowPeaks
{
    private const int Segments = 180;

    /// <summary>How far below the camera the ridges' feet lie: well under the far ground, which hides them.</summary>
    private const float Feet = -30f;

    public static SceneObject Build(Scene scene, SceneObject parent, Rgba horizon, int seed)
    {
        var noise = new ValueNoise(seed);
        var far = Ridge(noise, 238f, 20f, 46f, 0f, Haze(new Rgba(0.42f, 0.5f, 0.63f), horizon, 0.4f), Haze(new Rgba(0.98f, 0.99f, 1f), horizon, 0.12f));
        var near = Ridge(noise, 222f, 6f, 26f, 40f, Haze(new Rgba(0.28f, 0.34f, 0.45f), horizon, 0.3f), Haze(new Rgba(0.93f, 0.95f, 0.99f), horizon, 0.1f));
        var mesh = SkyDome.InSight(MeshBuilder.Combine((far, Matrix4x4.Identity), (near, Matrix4x4.Identity)));
        mesh.Name = "snow peaks";
        var peaks = scene.CreateObject("snow peaks", parent);
        peaks.AddComponent(new MeshRenderer(mesh, Rgba.White) { Unlit = true, Fogged = false });
        peaks.AddComponent<SkyAnchor>();
        return peaks;
    }

    private static Rgba Haze(Rgba color, Rgba horizon, float amount) => Rgba.Lerp(color, horizon, amount);

    /// <summary>
    /// A ring of ridge at the radius, its crest between the base height and base plus rise above the camera,
    /// from the noise taken at the given offset; rock up to the snowline, snow above it. Faces the middle.
    /// </summary>
    private static Mesh Ridge(ValueNoise noise, float radius, float baseHeight, float rise, float offset, Rgba rock, Rgba snow)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Rgba>();
        var indices = new List<int>();
        for (int s = 0; s <= Segments; s++)
        {
            float angle = MathF.Tau * s / Segments;
            // The last column is the first again, so the ring closes on itself.
            float t = s % Segments * 0.3f + offset;
            // Broad massifs carrying sharp peaks, whose flanks are bare rock under snow that lies thicker higher up.
            float massif = 0.5f + 0.5f * noise.At(t * 0.2f, 3.1f);
            float peak = 1f - MathF.Abs(noise.At(t * 0.8f, 8.7f));
            float crest = baseHeight + rise * massif * (0.35f + 0.65f * peak * peak);
            float snowline = crest - (0.3f + 0.3f * (0.5f + 0.5f * noise.At(t * 1.3f, 17f))) * (crest - Feet * 0.1f);
            var around = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
            foreach (var (y, color) in new[] { (Feet, rock), (snowline, rock), (snowline, snow), (crest, snow) })
            {
                vertices.Add(around + new Vector3(0f, y, 0f));
                colors.Add(color);
            }
        }
        for (int s = 0; s < Segments; s++)
        {
            int a = 4 * s, b = 4 * (s + 1);
            // Counter-clockwise seen from the middle: the angle grows to the right there.
            indices.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            indices.AddRange([a + 2, b + 2, b + 3, a + 2, b + 3, a + 3]);
        }
        var mesh = new Mesh
        {
            Name = "ridge",
            Vertices = [.. vertices],
            Normals = [.. vertices.Select(v => Vector3.Normalize(new Vector3(-v.X, 0f, -v.Z)))],
            Colors = [.. colors],
        };
        mesh.SetTriangles([.. indices], 0);
        return mesh;
    }
}
