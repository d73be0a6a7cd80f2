namespace Plinthbox;

/// <summary>What a <see cref="MotionScale"/> grows: the panel's size or the local scale.</summary>
public enum TweenScaleType
{
    SizeDelta = 0,
    TransScale = 1,
}
