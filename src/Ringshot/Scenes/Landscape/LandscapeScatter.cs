using System.Numerics;
using Ringshot.Engine.Effects;
using Ringshot.Engine.Scenes;
using Ringshot.Scenery;

namespace Ringshot.Scenes.Landscape;

/// <summary>
/// Lays a world's things out on the ground around each place, each where the layout allows it. A style
/// calls it in its own order (walls first, trees last, which fill what room is left); each thing placed
/// becomes a step of the plan, which makes it in a scene.
/// </summary>
internal sealed class LandscapeScatter
{
    /// <summary>Walls stand at least this far to the side of the launch point, or this far behind the target.</summary>
    private const float WallBeside = 15.5f;
    private const float WallBehind = 28f;

    /// <summary>A stone is drawn with its far mesh from this many units away per unit of its size: it is then some six pixels across.</summary>
    private const float StoneFarFromPerSize = 150f;

    /// <summary>
    /// A stone is left out from this many units away per unit of its size: what shows of it above the ground
    /// (some 0.4 of its size) would be under a pixel high.
    /// </summary>
    private const float StoneWithinPerSize = 300f;

    private readonly LandscapePlan plan;
    private readonly Random random;
    private readonly LandscapeLayout layout;
    private readonly LandscapeGround ground;
    private readonly List<Vector2> treeSpots = [];

    /// <summary>
    /// The step that makes one tree of a kind in a scene, standing at the spot and scaled by the size: asked
    /// once as the world is laid out, so that whatever it works out about the spot is not worked out again
    /// in every copy.
    /// </summary>
    public delegate Action<LandscapeSet> TreeMaker(TreeKind kind, Vector3 at, float size);

    public LandscapeScatter(LandscapePlan plan, Random random, LandscapeLayout layout, LandscapeGround ground)
    {
        this.plan = plan;
        this.random = random;
        this.layout = layout;
        this.ground = ground;
    }

    public LandscapePlan Plan => plan;
    public Random Random => random;
    public LandscapeLayout Layout => layout;
    public LandscapeGround Ground => ground;

    /// <summary>
    /// A wall or fence of pieces of the model (see <see cref="PropPlacing.WallPieceAt"/>) in the named group down
    /// each side of the shooting ground, well clear of the rings' span and the launch point, and one across
    /// behind it beyond any shot's reach; pieces that would stand in some level's way are left out. A far
    /// model, when given, stands in for the model in the distance.
    /// </summary>
    public void Walls(LevelSite place, string group, Mesh model, Mesh? farModel = null)
    {
        var piece = PropPlacing.WallPiece;
        float left = MathF.Min(place.RingMinX - 5f, place.Launch.X - WallBeside);
        float right = MathF.Max(place.RingMaxX + 5f, place.Launch.X + WallBeside);
        float near = place.Launch.Z + 1f, back = place.Target.Z - WallBehind;
        foreach (float x in (ReadOnlySpan<float>)[left, right])
            for (float z = near - piece.X / 2; z > back; z -= piece.X)
                WallPiece(new Vector2(x, z), 90f, group, model, farModel);
        for (float x = left + piece.X / 2; x < right; x += piece.X)
            WallPiece(new Vector2(x, back), 0f, group, model, farModel);
    }

    /// <summary>Stones of the given kinds, from beside the cannon to far ahead.</summary>
    public void Stones(LevelSite place, int count, StoneKind[] kinds, string name, string group, float farthest = 90f)
    {
        for (int i = 0; i < count; i++)
        {
            float size = 0.3f + 0.9f * MathF.Pow((float)random.NextDouble(), 2f);
            if (FindSpot(place, 3f, farthest, size * 1.1f, size) is not { } at) continue;
            var position = OnGround(at, -StoneKind.Sunk * size);
            var turn = EulerAngles.ToQuaternion(0f, (float)random.NextDouble() * 360f, 0f);
            var (mesh, far) = kinds[random.Next(kinds.Length)];
            plan.AddScenery(set =>
            {
                var stone = set.Scene.CreateObject(name, set.Group(group));
                stone.LocalPosition = position;
                stone.LocalRotation = turn;
                stone.LocalScale = new Vector3(size);
                stone.AddComponent(new MeshRenderer(mesh, Rgba.White) { FarMesh = far, FarFrom = StoneFarFromPerSize * size, DrawnWithin = StoneWithinPerSize * size });
            });
        }
    }

    /// <summary>Patches of ground cover of the kind in the near view.</summary>
    public void Cover(LevelSite place, int count, CoverKind kind)
    {
        for (int i = 0; i < count; i++)
        {
            if (FindSpot(place, 3f, kind.Farthest, kind.Radius, kind.Height) is not { } at) continue;
            var position = OnGround(at, -0.02f);
            var turn = EulerAngles.ToQuaternion(0f, (float)random.NextDouble() * 360f, 0f);
            int pick = random.Next(kind.Meshes.Length);
            var (mesh, far) = (kind.Meshes[pick], kind.FarMeshes?[pick]);
            plan.AddScenery(set =>
            {
                var patch = set.Scene.CreateObject(kind.Name, set.Group(kind.Group));
                patch.LocalPosition = position;
                patch.LocalRotation = turn;
                patch.AddComponent(new MeshRenderer(mesh, Rgba.White) { FarMesh = far, FarFrom = kind.FarFrom, DrawnWithin = kind.DrawnWithin });
            });
        }
    }

    /// <summary>
    /// Trees until the place's view holds the count (trees of neighbouring places count too), sized from the
    /// smallest by up to the spread; a share of them line the sides of the shooting ground (half, unless said
    /// otherwise), the rest stand anywhere in view.
    /// </summary>
    public void Trees(IReadOnlyList<TreeKind> kinds, LevelSite place, int count, float depth, TreeMaker make, float smallest = 0.75f, float spread = 0.6f, double besideShare = 0.5)
    {
        int seen = treeSpots.Count(s => LandscapeLayout.InView(place, s, 2f, depth));
        for (int attempt = 0; seen < count && attempt < count * 20; attempt++)
        {
            var kind = TreeKind.Pick(kinds, random);
            float size = smallest + spread * (float)random.NextDouble();
            var at = random.NextDouble() < besideShare ? LandscapeLayout.SpotBeside(random, place) : LandscapeLayout.SpotAhead(random, place, 2f, depth);
            if (!layout.IsFree(at, kind.Radius * size, ground.HeightAt(at.X, at.Y) + kind.Height * size, (kind.Radius + kind.Swing) * size)) continue;
            layout.Take(at, kind.Radius * size * 0.8f);
            treeSpots.Add(at);
            seen++;
            var position = OnGround(at, -0.1f);
            plan.Add(make(kind, position, size));
        }
    }

    /// <summary>
    /// A tree as most worlds make one: tagged "tree", swaying, its far and distant meshes from where the sky says;
    /// in a copy nobody watches only its sway's draws are made.
    /// </summary>
    public static void SwayingTree(LandscapeSet set, string group, TreeKind kind, Vector3 at, float size, LandscapeSky sky)
    {
        if (!set.Drawn)
        {
            set.SwayUnseen(group);
            return;
        }
        var tree = set.Scene.CreateObject(GameTags.Tree, set.Group(group));
        tree.Tag = GameTags.Tree;
        tree.LocalPosition = at;
        tree.LocalScale = new Vector3(size);
        tree.AddComponent(kind.Renderer(sky, size));
        tree.AddComponent<anim_trees>();
    }

    /// <summary>A free spot in the place's view for a footprint of this radius reaching this high, claimed; null when none is found.</summary>
    public Vector2? FindSpot(LevelSite place, float nearest, float farthest, float radius, float height)
    {
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var at = LandscapeLayout.SpotAhead(random, place, nearest, farthest);
            if (!layout.IsFree(at, radius, ground.HeightAt(at.X, at.Y) + height)) continue;
            layout.Take(at, radius);
            return at;
        }
        return null;
    }

    /// <summary>The spot on the drawn ground, raised by the offset (a negative one sinks it in).</summary>
    public Vector3 OnGround(Vector2 at, float offset) => new(at.X, ground.HeightAt(at.X, at.Y) + offset, at.Y);

    private void WallPiece(Vector2 centre, float turn, string group, Mesh model, Mesh? farModel)
    {
        var piece = PropPlacing.WallPiece;
        float halfLength = piece.X / 2 + 0.1f;
        var along = turn == 0f ? Vector2.UnitX : Vector2.UnitY;
        float low = MathF.Min(ground.HeightAt(centre.X, centre.Y),
            MathF.Min(HeightAt(centre - along * halfLength), HeightAt(centre + along * halfLength)));
        float halfWidth = piece.Z / 2;
        var (halfX, halfZ) = turn == 0f ? (halfLength, halfWidth) : (halfWidth, halfLength);
        if (!layout.IsFreeForWall(centre, halfX, halfZ)) return;
        layout.Take(centre, halfLength);
        var at = new Vector3(centre.X, low - 0.05f, centre.Y);
        plan.Add(set => PropPlacing.WallPieceAt(set.Scene, set.Group(group), model, at, turn, farModel));
    }

    private float HeightAt(Vector2 at) => ground.HeightAt(at.X, at.Y);
}
