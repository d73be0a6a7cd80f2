using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// A Merge play screen with no pictures: every animation ends at once, so the turn runner resolves
/// a move before <see cref="MergeTurnRunner.Place"/> returns. Tests, benchmarks and headless tools
/// play through it; the hooks let them watch each step.
/// </summary>
public sealed class MergeInstantView : IMergePlayScreen, IMergeTurnView
{
    private static readonly Sprite Cell = Sprite.Of("cell", ShapeKind.RoundedRectangle, MergeBoard.CELL_SIZE);

    public MergeInstantView(NMergeGameControl rules) => Runner = new MergeTurnRunner(rules, this);

    public MergeTurnRunner Runner { get; }

    /// <summary>
    /// While set, the animations have not ended: each step's follow-up waits until
    /// <see cref="ReleaseHeld"/>, so the state in the middle of a move can be seen.
    /// </summary>
    public bool Holding { get; set; }

    private readonly Queue<Action> _held = new();

    /// <summary>Ends every held animation in the order they began; later steps run straight through.</summary>
    public void ReleaseHeld()
    {
        Holding = false;
        while (_held.TryDequeue(out var next)) next();
    }

    private void End(Action next)
    {
        if (Holding) _held.Enqueue(next);
        else next();
    }

    public Action? Inited;
    public Action<List<int>, int, List<PathRDM>, ComboType>? Merged;
    public Action<List<NMergeDropData>, List<int>>? Dropped;
    public Action<int>? HeartAppeared;
    public Action<int>? HeartRaised;
    public Action<int>? RecordMade;
    public Action<List<int>>? PropCleared;
    public Action? Rebuilt;
    public Action? Ended;

    public void Init() => Inited?.Invoke();

    public bool IsNumEliminate(bool withTips) => true;

    public void ForceProps(int propsIndex) => Runner.UseProp(propsIndex, 0);

    public Color GetNumMapColorByIndex(int index) => Color.White;

    public Sprite GetNumMapSpriteByIndex(int index) => Cell;

    public Sprite GetNumBornSpriteByIndex(int index) => Cell;

    public Sprite GetBoxSpriteByIndex(int index) => Cell;

    public void RecycleMapMergeNumObj(Component item)
    {
    }

    public void RecycleBornMergeNumObj(Component item)
    {
    }

    void IMergeTurnView.Place(int cell, int modifier, int number, Action landed) => End(landed);

    void IMergeTurnView.Merge(List<int> list, int index, List<PathRDM> routes, ComboType combo, Action merged)
    {
        Merged?.Invoke(list, index, routes, combo);
        End(merged);
    }

    void IMergeTurnView.BornAdded(int slot)
    {
    }

    void IMergeTurnView.Drop(List<NMergeDropData> drops, List<int> refilled, Action settled)
    {
        Dropped?.Invoke(drops, refilled);
        End(settled);
    }

    void IMergeTurnView.HeartShown(int cell) => HeartAppeared?.Invoke(cell);

    void IMergeTurnView.HeartUsed(int cell, Action raised, Action faded)
    {
        HeartRaised?.Invoke(cell);
        End(raised);
        End(faded);
    }

    void IMergeTurnView.Record(int number) => RecordMade?.Invoke(number);

    void IMergeTurnView.PropEffect(int propId, int cell, Action hit) => End(hit);

    void IMergeTurnView.PropRemoved(List<int> cells, Action cleared)
    {
        PropCleared?.Invoke(cells);
        End(cleared);
    }

    void IMergeTurnView.Rebuild() => Rebuilt?.Invoke();

    void IMergeTurnView.GameOver() => Ended?.Invoke();
}
