using Plinthbox.Engine;

namespace Plinthbox.Tests.Merge;

/// <summary>
/// Stands in for the play screen: places modifiers and uses props as the player would, and answers
/// every callback the way the screen does once its animation has ended (queued, so that each
/// callback returns before its follow-up runs). Records what the rules reported.
/// </summary>
public sealed class MergeDriver : IMergePlayScreen
{
    private readonly NMergeGameControl _control;
    private static readonly Sprite Cell = Sprite.Of("cell", ShapeKind.RoundedRectangle, MergeBoard.CELL_SIZE);

    private readonly Queue<Action> _pending = new();

    public MergeDriver(NMergeGameControl control) => _control = control;

    public int Inits { get; private set; }
    public int Refreshes { get; private set; }
    public bool GameOverSeen { get; private set; }
    public List<Merge> Merges { get; } = new();
    public List<(List<NMergeDropData> Drops, List<int> Refilled)> Drops { get; } = new();
    public List<int> Records { get; } = new();
    public List<int> HeartsShown { get; } = new();
    public List<int> HeartsUsed { get; } = new();

    /// <summary>One merge as reported: the group, the merge cell, the board and score right then, and the routes.</summary>
    public sealed record Merge(List<int> List, int Index, int[] Board, int Score, List<PathRDM> Routes);

    public void Init()
    {
        Inits++;
        _control.OnDeleteHandle = OnDelete;
        _control.OnDropHandle = OnDrop;
        _control.OnCompMaxNumber = Records.Add;
        _control.OnRandomHeartHandle = () => HeartsShown.Add(_control.HeartIndex);
        _control.OnUseHeartHandle = OnUseHeart;
        _control.OnRefreshHandle = OnRefresh;
    }

    /// <summary>Whether input is taken now, as the screen decides it.</summary>
    public bool CanPlace => !_control.IsPlaying && _control.HeartIndex == -1 && !_control.IsGameOver();

    /// <summary>Drops the first modifier on a cell and resolves the whole turn; false when refused.</summary>
    public bool Place(int cell)
    {
        if (!CanPlace) return false;
        var number = _control.GetBornNum();
        _control.AddMapNumber(cell, number);
        _control.Delete(cell);
        CheckEnd();
        Drain();
        return true;
    }

    /// <summary>Uses a prop on a cell and resolves the fall and chain that follow; the cleared cells.</summary>
    public List<int> UseProp(int propId, int cell)
    {
        _control.CurPropId = propId;
        _control.IsPlaying = true;
        var cleared = _control.GetPropRemovedNumList(cell);
        _pending.Enqueue(() =>
        {
            _control.Down();
            _control.CurPropId = 0;
        });
        Drain();
        return cleared;
    }

    /// <summary>The revive: the board stays and the screen rebuilds with five new modifiers.</summary>
    public void Revive()
    {
        _control.FinishCount++;
        GameOverSeen = false;
        _control.OnRefreshHandle?.Invoke();
    }

    public void NewGame()
    {
        GameOverSeen = false;
        _control.GameNew();
    }

    public bool IsNumEliminate(bool withTips) => true;

    public void ForceProps(int propsIndex) => UseProp(propsIndex, 0);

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

    private void OnDelete(List<int> list, int index)
    {
        var board = new int[MergeBoard.COUNT];
        for (var i = 0; i < board.Length; i++) board[i] = _control.GetMapNumber(i);
        Merges.Add(new Merge(list, index, board, NMergeGameData.Instance.GameInfo.curt_score, _control.FindPath(list, index)));
        _pending.Enqueue(() =>
        {
            _control.AddBornNum();
            _control.Down();
        });
    }

    private void OnDrop(List<NMergeDropData> drops, List<int> refilled)
    {
        Drops.Add((drops, refilled));
        _control.IsPlaying = true;
        _pending.Enqueue(() =>
        {
            _control.IsPlaying = false;
            _control.AutoDelete();
            CheckEnd();
        });
    }

    private void OnUseHeart(int index)
    {
        HeartsUsed.Add(index);
        CheckEnd();
        _pending.Enqueue(() =>
        {
            _control.HeartIndex = -1;
            _control.AutoDelete();
            CheckEnd();
        });
    }

    private void OnRefresh()
    {
        Refreshes++;
        _control.InitBornRandomNum(false);
        Init();
    }

    private void CheckEnd()
    {
        if (!_control.IsPlaying && _control.HeartIndex == -1 && _control.IsGameOver()) GameOverSeen = true;
    }

    private void Drain()
    {
        while (_pending.TryDequeue(out var next)) next();
    }
}
