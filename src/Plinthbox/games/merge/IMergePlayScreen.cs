using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>What the Merge rules ask of their play screen; everything else reaches it through the rules' callbacks.</summary>
public interface IMergePlayScreen
{
    /// <summary>Shows the board and queue the rules have just set up.</summary>
    void Init();

    /// <summary>Whether a prop has a number to remove, telling the player when not and <paramref name="withTips"/> is set.</summary>
    bool IsNumEliminate(bool withTips);

    /// <summary>Runs the hall's free-prop offer on a random cell.</summary>
    void ForceProps(int propsIndex);

    Color GetNumMapColorByIndex(int index);

    Sprite GetNumMapSpriteByIndex(int index);

    Sprite GetNumBornSpriteByIndex(int index);

    Sprite GetBoxSpriteByIndex(int index);

    /// <summary>Takes a cell view back for reuse.</summary>
    void RecycleMapMergeNumObj(Component item);

    /// <summary>Takes a modifier view back for reuse.</summary>
    void RecycleBornMergeNumObj(Component item);
}
