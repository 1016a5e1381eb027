namespace Ringshot.Engine.Scenes;

/// <summary>
/// A component whose work only the eye would notice: particles and trails, a swaying tree, a rocking cannon
/// part, which trees the camera sees. In a run that nobody watches (see <see cref="EngineServices.Watched"/>)
/// the engine does none of its per-frame work: no frame call, and no particle or trail simulation; that is
/// where a headless run saves the most. Everything else it gets as
/// any component does (its start call, enable and disable, contacts), so a cosmetic component may draw
/// from the scene's random source only there. It must never write what the game reads: a run watched and
/// a run unwatched play the same.
/// </summary>
public abstract class CosmeticComponent : Component;
