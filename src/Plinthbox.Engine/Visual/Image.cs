using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Draws a sprite's shape over its rectangle, tinted, optionally partly filled or in a vertical gradient.</summary>
public class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The shape used when no sprite is set.</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;

    public float CornerRadius { get; set; } = 0.2f;

    public FillMethod FillMethod { get; set; }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When set, the colour runs from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? GradientBottom { get; set; }

    public ShapeKind EffectiveShape => Sprite?.Shape ?? Shape;

    public float EffectiveCornerRadius => Sprite?.CornerRadius ?? CornerRadius;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform?.SetSize(Sprite.NativeSize);
    }

    public Vector2 NativeSize => Sprite?.NativeSize ?? Vector2.Zero;

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (Image)target;
        t.Sprite = Sprite;
        t.Shape = Shape;
        t.CornerRadius = CornerRadius;
        t.FillMethod = FillMethod;
        t.FillOrigin = FillOrigin;
        t.FillClockwise = FillClockwise;
        t.FillAmount = FillAmount;
        t.GradientBottom = GradientBottom;
    }
}
