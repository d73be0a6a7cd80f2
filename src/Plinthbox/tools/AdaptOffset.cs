namespace Plinthbox;

/// <summary>The safe area's insets from each edge, as fractions of the screen (0 to 1).</summary>
public sealed class AdaptOffset
{
    public float top;
    public float bottom;
    public float left;
    public float right;

    public override string ToString() => string.Format("AdaptOffset top:{0} bottom:{1} left:{2} right:{3}", top, bottom, left, right);
}
