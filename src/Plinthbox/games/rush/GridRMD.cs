namespace Plinthbox;

/// <summary>Pairs a cell of a game board with the search-grid cell that stands for it.</summary>
public struct GridRMD
{
    public int gameRow;
    public int gameCol;
    public int gridRow;
    public int gridCol;

    public GridRMD(int gameRow, int gameCol, int gridRow, int gridCol)
    {
        this.gameRow = gameRow;
        this.gameCol = gameCol;
        this.gridRow = gridRow;
        this.gridCol = gridCol;
    }
}
