using System.Globalization;
using System.Numerics;
using Ringshot.Platform.Effects;
using Ringshot.Platform.Scenes;
using Ringshot.Platform.Ui;

namespace Ringshot.Scenes.Art;

/// <summary>
/// The market's portraits of the four cannons: the very models the play scenes use, lit from above and
/// seen from a camera that circles each one slowly, looking down on it. The game registers them by name;
/// the market's images and the showcase show them by that name.
/// </summary>
public static class CannonPortraits
{
    /// <summary>
    /// Circling the cannon rather than turning it: its wheels and barrel hold their own orientation, as wherever it
    /// stands. The cannon's ball fills nearly all of the round view, so that it stays on the light spot behind it.
    /// </summary>
    public static readonly PictureFraming Framing = new(FieldOfView: 34f, Elevation: 18f, Fill: 0.96f, DegreesPerSecond: 40f);

    public static string NameOf(int index) => "cannon_" + index.ToString(CultureInfo.InvariantCulture);

    public static void Register(PictureCatalogue pictures)
    {
        for (int index = 0; index < CannonModels.Count; index++)
        {
            int cannon = index;
            pictures.Add(NameOf(cannon), new Picture(() => Model(cannon), Framing));
        }
    }

    private static Scene Model(int index)
    {
        var scene = new Scene("portrait " + NameOf(index));
        scene.Environment.LightDirection = Vector3.Normalize(new Vector3(-0.6f, -0.8f, -0.5f));
        scene.Environment.Ambient = new Rgba(0.5f, 0.5f, 0.55f);
        scene.Environment.FogStart = 100f;
        scene.Environment.FogEnd = 200f;
        CannonModels.Build(scene, index);
        return scene;
    }
}
