using Ringshot.LevelPlay;
using Ringshot.Engine.Scenes;
using Ringshot.Scenes.Landscape.Snow;

namespace Ringshot.Scenes.Play;

/// <summary>
/// The snow scene's plume of smoke (<see cref="SmokePlume"/>), which the snow's level manager moves beside
/// ring k and sizes on every configuration. It is particles only: no collider, so it never stops a shot.
/// </summary>
public static class SnowSmoke
{
    public static void Build(Scene scene, k_GameManager manager) =>
        manager.smoke = scene.CreateObject("smoke").AddComponent(SmokePlume.BesideTheRings());
}
