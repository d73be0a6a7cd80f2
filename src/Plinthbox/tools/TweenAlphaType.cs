namespace Plinthbox;

/// <summary>What a <see cref="MotionAlpha"/> fades.</summary>
public enum TweenAlphaType
{
    CanvasGroup = 0,
    Image = 1,
}
