using Ringshot.Engine.Effects;

namespace Ringshot.Scenes;

/// <summary>How a world's page in level select looks: its caption, its sky-to-ground backdrop and its accent.</summary>
public sealed record LevelSelectLook(string Name, Rgba Top, Rgba Bottom, Rgba Accent);
