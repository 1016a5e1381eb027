using Ringshot.Engine.Input;

namespace Ringshot.Engine.Scenes;

/// <summary>
/// Told of every frame before the engine runs it: the frame time as the host gave it and the input snapshot.
/// A frame is a pure function of the scene's state, these two and the window's size, so what a recorder keeps
/// is enough to play the frames again. The engine lets go of the recorder when it replaces the scene.
/// </summary>
public interface IFrameRecorder
{
    void Frame(float rawDelta, InputSnapshot input);
}
