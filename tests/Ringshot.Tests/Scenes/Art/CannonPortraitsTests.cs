/*
 * Checks that the picture beside each cannon in the market is a portrait of that same cannon. The
 * picture's name is read from the running main menu, looked up in the registry and built into a
 * model scene, which is then compared with a cannon built directly.
 */
using Ringshot.Engine.Effects;
using Ringshot.Engine.Ui;
using Ringshot.Scenes;
using Ringshot.Scenes.Art;
using Ringshot.Tests.Menus;
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Tests.Scenes.Art;

public class CannonPortraitsTests
{
    public static TheoryData<int> Cannons => [0, 1, 2, 3];

    private static Mesh BarrelOf(SceneT scene) =>
        scene.Objects.Single(o => o.Tag == GameTags.AntiqRota).GetComponent<MeshRenderer>()!.Mesh!;

    [Theory]
    [MemberData(nameof(Cannons))]
    public void EachMarketOfferShowsARegisteredPortraitOfItsOwnCannonLitAndWhole(int index)
    {
        var registry = GameScenes.CreateRegistry();
        var host = MenuHost.Start(registry, SceneNames.MainMenu);
        var name = host.Get<Image>($"img_top_{index}").Picture;

        var picture = registry.Pictures.Find(name!);
        Assert.NotNull(picture);
        var model = picture.BuildModel();
        var cannon = new SceneT("yard");
        CannonModels.Build(cannon, index);
        // The same mesh object is expected, not just an equal one, so separate builds of a cannon
        // must go on sharing their barrel mesh.
        Assert.Same(BarrelOf(cannon), BarrelOf(model));
        // Equal counts of drawn parts show that no part of the cannon is left out of the portrait.
        Assert.Equal(cannon.ComponentsOf<MeshRenderer>().Count, model.ComponentsOf<MeshRenderer>().Count);
        Assert.True(model.Environment.LightDirection.Y < 0, "the portrait is lit from above");
        Assert.True(model.Environment.FogStart > 50f, "no fog veils a cannon a few units from the camera");
    }
}
