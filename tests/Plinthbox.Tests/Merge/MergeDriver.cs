namespace Plinthbox.Tests.Merge;

/// <summary>
/// Plays the rules through the turn runner with animations that end at once, as the player would:
/// places modifiers, uses props, revives and starts over. Records what each step reported.
/// </summary>
public sealed class MergeDriver
{
    private readonly NMergeGameControl _control;

    public MergeDriver(NMergeGameControl control)
    {
        _control = control;
        View = new MergeInstantView(control);
        View.Inited = () => Inits++;
        View.Merged = OnMerge;
        View.Dropped = (drops, refilled) => Drops.Add((drops, refilled));
        View.RecordMade = Records.Add;
        View.HeartAppeared = HeartsShown.Add;
        View.HeartRaised = HeartsUsed.Add;
        View.Rebuilt = () => Refreshes++;
        View.Ended = () => GameOverSeen = true;
    }

    public MergeInstantView View { get; }

    public MergeTurnRunner Runner => View.Runner;

    public int Inits { get; private set; }
    public int Refreshes { get; private set; }
    public bool GameOverSeen { get; private set; }
    public List<Merge> Merges { get; } = new();
    public List<(List<NMergeDropData> Drops, List<int> Refilled)> Drops { get; } = new();
    public List<int> Records { get; } = new();
    public List<int> HeartsShown { get; } = new();
    public List<int> HeartsUsed { get; } = new();

    /// <summary>One merge as reported: the group, the merge cell, the board and score right then, the routes and the rating.</summary>
    public sealed record Merge(List<int> List, int Index, int[] Board, int Score, List<PathRDM> Routes, ComboType Combo);

    /// <summary>Whether input is taken now.</summary>
    public bool CanPlace => Runner.CanPlace;

    /// <summary>Drops the first modifier on a cell and resolves the whole turn; false when refused.</summary>
    public bool Place(int cell) => Runner.Place(cell);

    /// <summary>Uses a prop on a cell and resolves the fall and chain that follow; the cells it cleared.</summary>
    public List<int> UseProp(int propId, int cell)
    {
        List<int>? cleared = null;
        View.PropCleared = cells => cleared = cells;
        Assert.True(Runner.UseProp(propId, cell));
        return cleared ?? throw new InvalidOperationException("the prop never struck");
    }

    /// <summary>The revive: the board stays and the screen rebuilds with five new modifiers.</summary>
    public void Revive()
    {
        GameOverSeen = false;
        Runner.Revive();
    }

    public void NewGame()
    {
        GameOverSeen = false;
        _control.GameNew();
    }

    private void OnMerge(List<int> list, int index, List<PathRDM> routes, ComboType combo)
    {
        var board = new int[MergeBoard.COUNT];
        for (var i = 0; i < board.Length; i++) board[i] = _control.GetMapNumber(i);
        Merges.Add(new Merge(list, index, board, NMergeGameData.Instance.GameInfo.curt_score, routes, combo));
    }
}
