using Ringshot.Engine.Scenes;

namespace Ringshot.Engine.Ui;

/// <summary>
/// A picture an <see cref="Image"/> shows by name (see <see cref="PictureCatalogue"/>): a small scene of its
/// own, a model with its light, that the host renders into a square texture as <see cref="Framing"/> says.
/// The scene is built once, the first time the picture is shown, and never runs: what it shows is its pose as built.
/// </summary>
public sealed class Picture(Func<Scene> buildModel, PictureFraming framing)
{
    public PictureFraming Framing { get; } = framing;

    /// <summary>A fresh copy of the model's scene.</summary>
    public Scene BuildModel() => buildModel();
}
