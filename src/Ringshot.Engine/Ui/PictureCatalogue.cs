namespace Ringshot.Engine.Ui;

/// <summary>The pictures the game registers by name; an image whose picture is not registered shows nothing.</summary>
public sealed class PictureCatalogue
{
    private readonly Dictionary<string, Picture> pictures = [];

    public PictureCatalogue Add(string name, Picture picture)
    {
        if (!pictures.TryAdd(name, picture)) throw new ArgumentException($"picture \"{name}\" is registered twice", nameof(name));
        return this;
    }

    /// <summary>The picture of that name, or null when there is none.</summary>
    public Picture? Find(string name) => pictures.GetValueOrDefault(name);
}
