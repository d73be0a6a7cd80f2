/*
 * Counts the children that take part, works out columns and rows with Shape, sizes its own
 * rectangle through FitTo where asked, then places each child by its index among those counted.
 * The setters go through Set, so only a changed value asks LayoutGroup for a new pass.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Children in cells of one size, in sibling order; each child is sized to the cell.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 1;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, Vector2.Max(value, Vector2.Zero));
    }

    /// <summary>Space between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The number of columns or rows the constraint fixes; at least one.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    protected override void LayOut(RectTransform rect)
    {
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
            if (TakesPart(children[i])) count++;
        var (columns, rows) = Shape(count, Inner(rect).Width);
        var step = _cellSize + _spacing;
        // The last column and row have no spacing after them: 3 columns of 100 with spacing 10
        // make 330 - 10 = 320.
        var block = new Vector2(columns * step.X - (columns > 0 ? _spacing.X : 0f), rows * step.Y - (rows > 0 ? _spacing.Y : 0f));
        FitTo(rect, block + Padding.Size);

        // Read again because FitTo may just have resized the rectangle.
        var inner = Inner(rect);
        var left = inner.X + (inner.Width - block.X) * AcrossShare;
        var top = inner.Y + inner.Height - (inner.Height - block.Y) * DownShare;
        var k = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i])) continue;
            // With 5 children in 2 fixed rows, k = 3 goes to column 1, row 1. An empty grid has
            // zero rows and columns but places no child, so nothing divides by zero.
            var (column, row) = _constraint == GridConstraint.FixedRows ? (k / rows, k % rows) : (k % columns, k / columns);
            var child = children[i].Rect!;
            child.SetSize(_cellSize);
            Place(child, left + column * step.X, top - row * step.Y, _cellSize);
            k++;
        }
    }

    private (int Columns, int Rows) Shape(int count, float innerWidth)
    {
        if (count == 0) return (0, 0);
        switch (_constraint)
        {
            case GridConstraint.FixedRows:
                var rows = Math.Min(_constraintCount, count);
                // Rounds up: 7 children in 3 rows need (7 + 2) / 3 = 3 columns.
                return ((count + rows - 1) / rows, rows);
            case GridConstraint.FixedColumns:
                return Columns(Math.Min(_constraintCount, count), count);
            default:
                var step = _cellSize.X + _spacing.X;
                // Adds one spacing for the gap the last column lacks: width 320, cells of 100 and
                // spacing 10 give 330 / 110 = 3. The small addend keeps float error from losing a
                // column.
                var fit = step > 0f ? (int)MathF.Floor((innerWidth + _spacing.X) / step + 1e-4f) : count;
                // Keeps one column even when a cell is wider than the room.
                return Columns(Math.Clamp(fit, 1, count), count);
        }
    }

    private static (int, int) Columns(int columns, int count) => (columns, (count + columns - 1) / columns);

    protected internal override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (GridLayout)target;
        t.CellSize = CellSize;
        t.Spacing = Spacing;
        t.Constraint = Constraint;
        t.ConstraintCount = ConstraintCount;
    }
}
