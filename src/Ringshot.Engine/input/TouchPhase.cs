/*
 * Tells how far a touch has come; PressSeries takes Began alone as a press.
 */
namespace Ringshot.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
