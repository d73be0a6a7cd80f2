using System.Numerics;

namespace Plinthbox;

/// <summary>One path of the tutorial's hand, in the hand's local positions.</summary>
public sealed class TutorialHandMovement
{
    public Vector2 start;
    public Vector2 end;
}
