using System.Numerics;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// The room every level's play needs kept clear: the corridor the shot and the drifting rings use (from
/// just behind the launch point to well past the target, across the rings' span and the shot's, which the
/// wind widens),
/// and the view in front of the camera: nothing that rises above the launch point stands just in front of
/// it, nor within 40 degrees of its line of sight for 30 ahead, and nothing as big as a windmill or a
/// cottage anywhere in its view (60 degrees either side) for 45 ahead. Scenery asks here before it stands anywhere.
/// </summary>
internal sealed class ShotCorridors
{
    /// <summary>Clearance beside the rings' span and the launch point.</summary>
    public const float SideMargin = 3f;

    /// <summary>How far behind the launch point the corridor starts.</summary>
    public const float BehindLaunch = 4f;

    /// <summary>How far beyond the target the corridor runs.</summary>
    public const float BeyondTarget = 22f;

    private const float CameraViewDepth = 6f;
    private const float CameraViewHalfWidth = 8f;

    private static readonly Cone ClearCone = new(40f, 30f);
    private static readonly Cone LandmarkCone = new(60f, 45f);

    /// <summary>Something this broad and rising this far above the launch point is a landmark, kept out of the whole view.</summary>
    private const float LandmarkRadius = 3f;
    private const float LandmarkRise = 3f;

    /// <summary>A wall within a level's reach stays at least this far to the side of its launch point...</summary>
    private const float WallBeside = 14f;

    /// <summary>...unless it stands at least this far behind its target.</summary>
    private const float WallBehind = 25f;

    private readonly IReadOnlyList<LevelSite> sites;
    private readonly Corridor[] corridors;
    private readonly Room[] rooms;

    /// <summary>A wedge on the ground from the camera along its line of sight (-z): this many degrees either side, this far ahead.</summary>
    private readonly struct Cone(float halfAngle, float depth)
    {
        private readonly float depth = depth;
        private readonly float tan = MathF.Tan(halfAngle * MathF.PI / 180f);
        private readonly Vector2 edge = Vector2.Normalize(new Vector2(1f, MathF.Tan(halfAngle * MathF.PI / 180f)));

        public float Depth => depth;

        /// <summary>How far the wedge reaches to either side at its far end.</summary>
        public float HalfWidth => depth * tan;

        /// <summary>Whether a round footprint this far ahead of the camera and this far to its side reaches into the wedge.</summary>
        public bool Meets(float ahead, float aside, float radius)
        {
            aside = MathF.Abs(aside);
            if (ahead >= 0f && ahead <= depth && aside <= ahead * tan) return true;
            if (ahead > depth) return ahead - depth < radius && aside <= depth * tan;
            // Outside the wedge, beside it or behind the camera: how near its edge comes.
            float along = Math.Clamp(Vector2.Dot(new Vector2(ahead, aside), edge), 0f, depth / edge.X);
            return Vector2.Distance(new Vector2(ahead, aside), edge * along) < radius;
        }
    }

    private readonly record struct Corridor(float RingLeft, float RingRight, float LaunchLeft, float LaunchRight, float Near, float Far,
        float ViewLeft, float ViewRight, float ViewNear, float ViewFar, float ViewTop, float CameraX, float CameraZ)
    {
        public bool Holds(float x, float z, float radius) =>
            z + radius >= Far && z - radius <= Near &&
            ((x + radius >= RingLeft && x - radius <= RingRight) || (x + radius >= LaunchLeft && x - radius <= LaunchRight));

        public bool InView(float x, float z, float radius) =>
            z + radius >= ViewFar && z - radius <= ViewNear && x + radius >= ViewLeft && x - radius <= ViewRight;

        public bool InCone(Cone cone, float x, float z, float radius) => cone.Meets(CameraZ - z, x - CameraX, radius);

        /// <summary>The box round everything the level keeps clear: its corridor, the view in front of its camera and the landmark wedge, which holds the narrower one.</summary>
        public Room Room()
        {
            float wedge = LandmarkCone.HalfWidth;
            return new Room(
                MathF.Min(MathF.Min(RingLeft, LaunchLeft), MathF.Min(ViewLeft, CameraX - wedge)),
                MathF.Max(MathF.Max(RingRight, LaunchRight), MathF.Max(ViewRight, CameraX + wedge)),
                MathF.Min(MathF.Min(Far, ViewFar), CameraZ - LandmarkCone.Depth),
                MathF.Max(MathF.Max(Near, ViewNear), CameraZ));
        }
    }

    /// <summary>A level's room on the ground; a footprint that comes no nearer to it than a unit can be in none of its spaces.</summary>
    private readonly record struct Room(float MinX, float MaxX, float MinZ, float MaxZ)
    {
        public bool Reaches(float x, float z, float radius)
        {
            float reach = radius + 1f;
            return x + reach >= MinX && x - reach <= MaxX && z + reach >= MinZ && z - reach <= MaxZ;
        }
    }

    public ShotCorridors(IReadOnlyList<LevelSite> sites)
    {
        this.sites = sites;
        corridors = sites.Select(s =>
        {
            var camera = s.Launch + RigOffsets.Camera;
            // A straight shot keeps within the side margin of its launch point (which drifts 2 at most); a wind
            // shot strays as far as the wind carries it.
            var (left, right) = s.Wind == 0f ? (s.Launch.X, s.Launch.X) : s.FlightSpanX;
            return new Corridor(
                s.RingMinX - SideMargin, s.RingMaxX + SideMargin,
                left - SideMargin, right + SideMargin,
                s.Launch.Z + BehindLaunch, s.Target.Z - BeyondTarget,
                camera.X - CameraViewHalfWidth, camera.X + CameraViewHalfWidth,
                camera.Z, camera.Z - CameraViewDepth, s.Launch.Y, camera.X, camera.Z);
        }).ToArray();
        rooms = corridors.Select(c => c.Room()).ToArray();
    }

    /// <summary>
    /// Whether something standing at (x, z) with the given footprint radius and reaching up to the given
    /// height would be in any level's way.
    /// </summary>
    public bool Blocks(float x, float z, float radius, float top)
    {
        for (int i = 0; i < corridors.Length; i++)
        {
            if (!rooms[i].Reaches(x, z, radius)) continue;
            ref readonly var c = ref corridors[i];
            if (c.Holds(x, z, radius)) return true;
            if (top <= c.ViewTop) continue;
            if (c.InView(x, z, radius) || c.InCone(ClearCone, x, z, radius)) return true;
            if (radius >= LandmarkRadius && top > c.ViewTop + LandmarkRise && c.InCone(LandmarkCone, x, z, radius)) return true;
        }
        return false;
    }

    /// <summary>Whether the point (x, z) lies in some level's corridor.</summary>
    public bool Contains(float x, float z)
    {
        foreach (var c in corridors)
            if (c.Holds(x, z, 0f)) return true;
        return false;
    }

    /// <summary>
    /// Whether a wall with a footprint of this half-size about (x, z) keeps out of every level's way: no
    /// nearer than 14 to the side of a launch point unless 25 behind its target or behind the launch point.
    /// </summary>
    public bool AllowsWall(float x, float z, float halfX, float halfZ)
    {
        if (Blocks(x, z, MathF.Max(halfX, halfZ), float.MaxValue)) return false;
        foreach (var s in sites)
        {
            bool alongside = z + halfZ >= s.Target.Z - WallBehind && z - halfZ <= s.Launch.Z + BehindLaunch;
            if (alongside && MathF.Abs(x - s.Launch.X) - halfX <= WallBeside) return false;
        }
        return true;
    }
}
