/*
 * Tells what the touch did this frame, as chosen by InputState.BeginFrame.
 */
namespace Plinthbox.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
