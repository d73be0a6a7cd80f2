using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>
/// How a canvas designed for <see cref="ReferenceResolution"/> scales to a screen: by its width
/// (match 0), its height (match 1) or between the two, taken on a logarithmic scale. The
/// desktop's screen is the 9:16 letterbox, where width and height give the same factor.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float _match;

    public Vector2 ReferenceResolution { get; set; } = RectTransform.DesignSize;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFactor(float screenWidth, float screenHeight)
    {
        var byWidth = MathF.Log2(Math.Max(1f, screenWidth) / ReferenceResolution.X);
        var byHeight = MathF.Log2(Math.Max(1f, screenHeight) / ReferenceResolution.Y);
        return MathF.Pow(2f, byWidth + (byHeight - byWidth) * _match);
    }

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (CanvasScaler)target;
        t.ReferenceResolution = ReferenceResolution;
        t.MatchWidthOrHeight = MatchWidthOrHeight;
    }
}
