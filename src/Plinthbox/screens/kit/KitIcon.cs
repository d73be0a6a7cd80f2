using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// One of our glyphs at a size and colour. The glyph is drawn under a child "Art" on the pen's
/// 100-unit square and scaled to <see cref="Size"/>; changing the glyph redraws it, changing the
/// colour repaints every part in its own shade.
/// </summary>
public sealed class KitIcon : Component
{
    private readonly List<(Image Image, float Shade)> _parts = new();
    private SceneObject? _art;
    private Glyph _glyph;
    private Color _color = Color.White;

    public Glyph Glyph
    {
        get => _glyph;
        set
        {
            if (_art != null && value == _glyph) return;
            _glyph = value;
            Redraw();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            foreach (var (image, shade) in _parts) image.Color = value.Scaled(shade);
        }
    }

    /// <summary>The side of the glyph's square in layout units.</summary>
    public float Size
    {
        get => RectTransform!.SizeDelta.X;
        set
        {
            RectTransform!.SizeDelta = new Vector2(value);
            FitArt();
        }
    }

    /// <summary>The copy repaints and redraws the copied art, not the original's.</summary>
    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (KitIcon)target;
        t._glyph = _glyph;
        t._color = _color;
        t._art = tree.Map(_art);
        foreach (var (image, shade) in _parts) t._parts.Add((tree.Map(image)!, shade));
    }

    private void Redraw()
    {
        SceneObject.Destroy(_art);
        _parts.Clear();
        _art = new SceneObject("Art", Owner);
        _art.Rect!.SizeDelta = new Vector2(GlyphPen.Side);
        Glyphs.Draw(new GlyphPen(_art, _color, _parts), _glyph);
        FitArt();
    }

    private void FitArt()
    {
        if (_art == null) return;
        var scale = Size / GlyphPen.Side;
        _art.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
