using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// How a unit shows one number: the glyph it writes on the unit's number text and the colour its
/// square takes while that number is shown.
/// </summary>
public sealed class TetrimoPieceFace
{
    private readonly Text _text;
    private int _sortingOrder;

    public readonly string glyph;
    public Color backgroundPieceColorWhenActive;

    public TetrimoPieceFace(Text text, string glyph, Color background)
    {
        _text = text;
        this.glyph = glyph;
        backgroundPieceColorWhenActive = background;
    }

    public Text SpriteRenderer => _text;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public Color Color
    {
        get => _text.Color;
        set => _text.Color = value;
    }

    public void Show() => _text.Value = glyph;
}
