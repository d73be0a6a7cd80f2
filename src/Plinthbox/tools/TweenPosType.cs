namespace Plinthbox;

/// <summary>Which position a <see cref="MotionPosition"/> moves.</summary>
public enum TweenPosType
{
    AnchorPos = 0,
    TransPos = 1,
}
