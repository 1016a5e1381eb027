using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Lays the meadow's things out on the ground around each place, each where the layout allows it: walls
/// first, then the landmarks, stones, flowers and last the trees, which fill what room is left. Each thing
/// placed becomes a step of the plan, which makes it in a scene.
/// </summary>
internal sealed class MeadowScatter
{
    private const string TreeTag = "tree";

    /// <summary>Walls stand at least this far to the side of the launch point, or this far behind the target.</summary>
    private const float WallBeside = 15.5f;
    private const float WallBehind = 28f;

    /// <summary>
    /// Trees this far from the camera and farther are drawn with their far meshes: a crown is then some
    /// fifteen pixels across and a quarter veiled by fog, too small to show which facets it has.
    /// </summary>
    private const float TreeFarFrom = 110f;

    /// <summary>A stone is drawn with its far mesh from this many units away per unit of its size: it is then some six pixels across.</summary>
    private const float StoneFarFromPerSize = 150f;

    /// <summary>Flower patches farther than this are left out: their blooms would be a pixel or so.</summary>
    private const float FlowersWithin = 70f;

    private readonly MeadowPlan plan;
    private readonly Random random;
    private readonly MeadowLayout layout;
    private readonly MeadowGround ground;
    private readonly List<Vector2> treeSpots = [];

    public MeadowScatter(MeadowPlan plan, Random random, MeadowLayout layout, MeadowGround ground)
    {
        this.plan = plan;
        this.random = random;
        this.layout = layout;
        this.ground = ground;
    }

    /// <summary>
    /// A wall or fence down each side of the shooting ground, well clear of the rings' span and the launch
    /// point, and one across behind it beyond any shot's reach; pieces that would stand in some level's way are left out.
    /// </summary>
    public void Walls(MeadowProps props, LevelSite place, bool stone)
    {
        float left = MathF.Min(place.RingMinX - 5f, place.Launch.X - WallBeside);
        float right = MathF.Max(place.RingMaxX + 5f, place.Launch.X + WallBeside);
        float near = place.Launch.Z + 1f, back = place.Target.Z - WallBehind;
        foreach (float x in (ReadOnlySpan<float>)[left, right])
            for (float z = near - MeadowProps.WallPiece.X / 2; z > back; z -= MeadowProps.WallPiece.X)
                WallPiece(props, new Vector2(x, z), 90f, stone);
        for (float x = left + MeadowProps.WallPiece.X / 2; x < right; x += MeadowProps.WallPiece.X)
            WallPiece(props, new Vector2(x, back), 0f, stone);
    }

    /// <summary>What makes a place its own: a windmill or a cottage by turns, and hay bales at most of them.</summary>
    public void Landmarks(MeadowProps props, LevelSite place, int index)
    {
        var camera = place.Launch + ShotCorridors.CameraOffset;
        if (index % 3 == 0 && FindSpot(place, 45f, 85f, MeadowProps.WindmillRadius, MeadowProps.WindmillHeight) is { } mill)
        {
            var at = OnGround(mill, -0.1f);
            plan.Add(set => set.Sails.Add(props.Windmill(set.Scene, set.Props, at, camera)));
        }
        if (index % 3 == 2 && FindSpot(place, 25f, 60f, MeadowProps.CottageRadius, MeadowProps.CottageHeight) is { } home)
        {
            var at = OnGround(home, -0.3f);
            plan.Add(set => props.Cottage(set.Scene, set.Props, at, camera));
        }
        if (random.NextDouble() < 0.6 && FindSpot(place, 14f, 40f, 3.5f, 1.4f) is { } field)
        {
            int bales = 3 + random.Next(3);
            for (int i = 0; i < bales; i++)
            {
                var at = field + new Vector2(((float)random.NextDouble() - 0.5f) * 5f, ((float)random.NextDouble() - 0.5f) * 5f);
                if (!layout.IsFree(at, MeadowProps.BaleRadius, ground.HeightAt(at.X, at.Y) + 1.4f)) continue;
                layout.Take(at, MeadowProps.BaleRadius);
                var spot = OnGround(at, 0f);
                float turn = (float)random.NextDouble() * 360f;
                plan.Add(set => props.HayBale(set.Scene, set.Props, spot, turn));
            }
        }
    }

    public void Stones(MeadowFlora flora, LevelSite place, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float size = 0.3f + 0.9f * MathF.Pow((float)random.NextDouble(), 2f);
            if (FindSpot(place, 3f, 90f, size * 1.1f, size) is not { } at) continue;
            var position = OnGround(at, -0.2f * size);
            var turn = EulerAngles.ToQuaternion(0f, (float)random.NextDouble() * 360f, 0f);
            int kind = random.Next(flora.Stones.Length);
            var (mesh, far) = (flora.Stones[kind], flora.FarStones[kind]);
            plan.Add(set =>
            {
                var stone = set.Scene.CreateObject("stone", set.Stones);
                stone.LocalPosition = position;
                stone.LocalRotation = turn;
                stone.LocalScale = new Vector3(size);
                stone.AddComponent(new MeshRenderer(mesh, Rgba.White) { FarMesh = far, FarFrom = StoneFarFromPerSize * size });
            });
        }
    }

    /// <summary>Flower patches in the near meadow.</summary>
    public void Flowers(MeadowFlora flora, LevelSite place, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (FindSpot(place, 3f, 45f, 0.7f, 0.45f) is not { } at) continue;
            var position = OnGround(at, -0.02f);
            var turn = EulerAngles.ToQuaternion(0f, (float)random.NextDouble() * 360f, 0f);
            var mesh = flora.Flowers[random.Next(flora.Flowers.Length)];
            plan.Add(set =>
            {
                var patch = set.Scene.CreateObject("flowers", set.Flowers);
                patch.LocalPosition = position;
                patch.LocalRotation = turn;
                patch.AddComponent(new MeshRenderer(mesh, Rgba.White) { DrawnWithin = FlowersWithin });
            });
        }
    }

    /// <summary>
    /// Trees until the place's view holds the count (trees of neighbouring places count too), each swaying;
    /// some line the sides of the shooting ground, the rest stand anywhere in view.
    /// </summary>
    public void Trees(MeadowFlora flora, LevelSite place, int count, float depth)
    {
        int seen = treeSpots.Count(s => MeadowLayout.InView(place, s, 2f, depth));
        for (int attempt = 0; seen < count && attempt < count * 20; attempt++)
        {
            var kind = flora.PickTree(random);
            float size = 0.75f + 0.6f * (float)random.NextDouble();
            var at = random.NextDouble() < 0.5 ? MeadowLayout.SpotBeside(random, place) : MeadowLayout.SpotAhead(random, place, 2f, depth);
            if (!layout.IsFree(at, kind.Radius * size, ground.HeightAt(at.X, at.Y) + kind.Height * size)) continue;
            layout.Take(at, kind.Radius * size * 0.8f);
            treeSpots.Add(at);
            seen++;
            var position = OnGround(at, -0.1f);
            plan.Add(set =>
            {
                var tree = set.Scene.CreateObject(TreeTag, set.Trees);
                tree.Tag = TreeTag;
                tree.LocalPosition = position;
                tree.LocalScale = new Vector3(size);
                tree.AddComponent(new MeshRenderer(kind.Mesh, Rgba.White) { FarMesh = kind.FarMesh, FarFrom = TreeFarFrom });
                tree.AddComponent<anim_trees>();
            });
        }
    }

    private void WallPiece(MeadowProps props, Vector2 centre, float turn, bool stone)
    {
        const float halfLength = 2.1f;
        var along = turn == 0f ? Vector2.UnitX : Vector2.UnitY;
        float low = MathF.Min(ground.HeightAt(centre.X, centre.Y),
            MathF.Min(HeightAt(centre - along * halfLength), HeightAt(centre + along * halfLength)));
        float halfWidth = MeadowProps.WallPiece.Z / 2;
        var (halfX, halfZ) = turn == 0f ? (halfLength, halfWidth) : (halfWidth, halfLength);
        if (!layout.IsFreeForWall(centre, halfX, halfZ)) return;
        layout.Take(centre, halfLength);
        var at = new Vector3(centre.X, low - 0.05f, centre.Y);
        plan.Add(set => props.WallPieceAt(set.Scene, set.Walls, at, turn, stone));
    }

    private Vector2? FindSpot(LevelSite place, float nearest, float farthest, float radius, float height)
    {
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var at = MeadowLayout.SpotAhead(random, place, nearest, farthest);
            if (!layout.IsFree(at, radius, ground.HeightAt(at.X, at.Y) + height)) continue;
            layout.Take(at, radius);
            return at;
        }
        return null;
    }

    private float HeightAt(Vector2 at) => ground.HeightAt(at.X, at.Y);

    private Vector3 OnGround(Vector2 at, float sink) => new(at.X, ground.HeightAt(at.X, at.Y) + sink, at.Y);
}
