using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Who stands where in a world: round footprints on the ground, kept out of every level's corridor and
/// apart from each other, and the places' views from which spots are drawn.
/// </summary>
internal sealed class LandscapeLayout(ShotCorridors corridors)
{
    private const float BucketSize = 8f;
    private const float LargestFootprint = 12f;

    private readonly Dictionary<(int, int), List<(Vector2 At, float Radius)>> buckets = [];

    /// <summary>
    /// Whether something with this footprint and reaching this high may stand at the spot; something that
    /// sways may reach further out than it stands (its reach), and that is what must keep out of every level's way.
    /// </summary>
    public bool IsFree(Vector2 at, float radius, float top, float reach = 0f)
    {
        if (corridors.Blocks(at.X, at.Y, MathF.Max(radius, reach), top)) return false;
        float near = radius + LargestFootprint;
        var (x0, z0) = Bucket(at - new Vector2(near));
        var (x1, z1) = Bucket(at + new Vector2(near));
        for (int bz = z0; bz <= z1; bz++)
        {
            for (int bx = x0; bx <= x1; bx++)
            {
                if (!buckets.TryGetValue((bx, bz), out var list)) continue;
                foreach (var (other, otherRadius) in list)
                    if (Vector2.Distance(at, other) < radius + otherRadius) return false;
            }
        }
        return true;
    }

    /// <summary>Whether a wall piece with this half-size may stand at the spot.</summary>
    public bool IsFreeForWall(Vector2 at, float halfX, float halfZ) =>
        corridors.AllowsWall(at.X, at.Y, halfX, halfZ) && IsFree(at, MathF.Max(halfX, halfZ), float.MinValue);

    /// <summary>Claims a footprint (a radius of 12 at most) so that nothing else stands on it.</summary>
    public void Take(Vector2 at, float radius)
    {
        var key = Bucket(at);
        if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = [];
        list.Add((at, MathF.Min(radius, LargestFootprint)));
    }

    /// <summary>
    /// A spot in a place's view: between the nearest and farthest distance ahead of its camera, across the
    /// width the camera sees there (a little more than its distance on either side).
    /// </summary>
    public static Vector2 SpotAhead(Random random, LevelSite place, float nearest, float farthest)
    {
        var camera = place.Launch + RigOffsets.Camera;
        float ahead = nearest + (farthest - nearest) * MathF.Pow((float)random.NextDouble(), 1.2f);
        float across = ((float)random.NextDouble() * 2f - 1f) * ViewHalfWidth(ahead);
        return new Vector2(camera.X + across, camera.Z - ahead);
    }

    /// <summary>A spot just outside the shooting ground, to its left or right, from beside the cannon to beyond the rings.</summary>
    public static Vector2 SpotBeside(Random random, LevelSite place)
    {
        float outward = 4f + 14f * (float)random.NextDouble();
        float x = random.Next(2) == 0 ? place.RingMinX - ShotCorridors.SideMargin - outward : place.RingMaxX + ShotCorridors.SideMargin + outward;
        float z = place.Launch.Z + 2f - (place.Launch.Z - place.Target.Z + 40f) * (float)random.NextDouble();
        return new Vector2(x, z);
    }

    /// <summary>Whether the spot is in the part of a place's view that <see cref="SpotAhead"/> draws from.</summary>
    public static bool InView(LevelSite place, Vector2 spot, float nearest, float farthest)
    {
        var camera = place.Launch + RigOffsets.Camera;
        float ahead = camera.Z - spot.Y;
        return ahead >= nearest && ahead <= farthest && MathF.Abs(spot.X - camera.X) <= ViewHalfWidth(ahead);
    }

    private static float ViewHalfWidth(float ahead) => 12f + 1.05f * ahead;

    private static (int, int) Bucket(Vector2 at) => ((int)MathF.Floor(at.X / BucketSize), (int)MathF.Floor(at.Y / BucketSize));
}
