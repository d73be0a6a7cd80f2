namespace Plinthbox.Engine;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit in the width the grid has.</summary>
    Flexible,

    /// <summary>A fixed number of columns, filled row by row.</summary>
    FixedColumns,

    /// <summary>A fixed number of rows, filled column by column.</summary>
    FixedRows,
}
