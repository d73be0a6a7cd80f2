/*
 * Looks up its row or column in the running grid, keeps the sum in textValue and shows it; while
 * there is no grid, a refresh changes nothing.
 */
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Shows the sum of one row or column, lit when it is ten.</summary>
public sealed class GridCounter : Component
{
    public GridPiecesSet.Type pieceSetType;
    public int pieceSetToCheckIndex;
    public SceneObject? highlightedGraphic;
    public NTenGameNum? nTenGameNum;
    public int textValue;

    public void RefreshValues()
    {
        var grid = NTenGridSys.instance;
        if (grid == null) return;
        var sets = pieceSetType == GridPiecesSet.Type.row ? grid.rows : grid.columns;
        // An index outside the chosen lines is logged, and the last sum and highlight stay as they
        // were.
        if (pieceSetToCheckIndex < 0 || pieceSetToCheckIndex >= sets.Length)
        {
            Logger.Error($"GridCounter '{Owner.Path}': no {pieceSetType} {pieceSetToCheckIndex}");
            return;
        }
        textValue = sets[pieceSetToCheckIndex].GetTotalValue();
        nTenGameNum?.SetNum(textValue);
        Highlight(textValue == GridPiecesSet.TEN);
    }

    public void Highlight(bool on) => highlightedGraphic?.SetActive(on);
}
