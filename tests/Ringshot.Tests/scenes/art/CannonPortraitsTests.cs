/*
 * Checks the cannon portraits offered in the market. The first theory follows a menu image's
 * picture name to the registry, builds its model and compares that with the cannon CannonModels
 * builds for the same index. The second moves the portrait camera through a full turn and measures
 * the angle from the view axis to each vertex, so no part may leave the round picture.
 */
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Ui;
using Ringshot.Scenes;
using Ringshot.Scenes.Art;
using Ringshot.Tests.Menus;
using SceneT = Ringshot.Platform.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Art;

public class CannonPortraitsTests
{
    public static TheoryData<int> Cannons => [0, 1, 2, 3];

    /// <summary>
    /// Single throws unless exactly one object carries the tag, so a model with no barrel or two
    /// fails here.
    /// </summary>
    private static Mesh BarrelOf(SceneT scene) =>
        scene.Objects.Single(o => o.Tag == GameTags.AntiqRota).GetComponent<MeshRenderer>()!.Mesh!;

    [Theory]
    [MemberData(nameof(Cannons))]
    public void EachMarketOfferShowsARegisteredPortraitOfItsOwnCannonLitAndWhole(int index)
    {
        var registry = GameScenes.CreateRegistry();
        var host = MenuHost.Start(registry, GameScenes.MainMenu);
        var name = host.Get<Image>($"img_top_{index}").Picture;

        var picture = registry.Pictures.Find(name!);
        Assert.NotNull(picture);
        var model = picture.BuildModel();
        var cannon = new SceneT("yard");
        CannonModels.Build(cannon, index);
        // Assert.Same compares references: both builds must hand out the same Mesh instance, not
        // merely equal geometry.
        Assert.Same(BarrelOf(cannon), BarrelOf(model));
        Assert.Equal(cannon.ComponentsOf<MeshRenderer>().Count, model.ComponentsOf<MeshRenderer>().Count);
        Assert.True(model.Environment.LightDirection.Y < 0, "the portrait is lit from above");
        Assert.True(model.Environment.FogStart > 50f, "no fog veils a cannon a few units from the camera");
    }

    [Theory]
    [MemberData(nameof(Cannons))]
    public void AsItsCameraCirclesItACannonStaysInsideTheRoundOfItsPortrait(int index)
    {
        var model = GameScenes.CreateRegistry().Pictures.Find(CannonPortraits.NameOf(index))!.BuildModel();
        var framing = CannonPortraits.Framing;
        var (centre, distance) = framing.Place(model);
        var vertices = PictureFraming.Vertices(model).ToList();
        // Half the field of view in radians, to match what Acos returns; a 40 degree view would
        // give 20 degrees, about 0.349.
        float halfView = framing.FieldOfView / 2 * MathF.PI / 180f;

        // A whole turn in steps of 10 degrees.
        for (double seconds = 0; seconds < 360 / framing.DegreesPerSecond; seconds += 10 / framing.DegreesPerSecond)
        {
            // The step of 10 / DegreesPerSecond seconds keeps the stops 10 degrees apart whatever
            // the turning speed; at 20 degrees per second that is one stop each 0.5 s over 18 s.
            var (eye, rotation) = framing.CameraAt(centre, distance, seconds);
            var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
            Assert.True(Vector3.Distance(Vector3.Normalize(centre - eye), forward) < 1e-4f, "the camera looks at the cannon");
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            float widest = vertices.Max(v => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(v - eye), forward), -1f, 1f)));
            Assert.True(widest <= halfView, $"at {seconds:F2} s a part of the cannon is {widest * 180 / MathF.PI:F1} degrees off the middle of a {framing.FieldOfView} degree view");
        }
        // Nor is the cannon lost in its round: its ball spans most of it.
        Assert.True(framing.Fill >= 0.9f);
    }
}
