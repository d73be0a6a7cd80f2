namespace Plinthbox;

/// <summary>
/// One Merge move from the drop of a modifier to the end of its chain: placement, merge, the
/// earned modifier, fall and refill, the chain, the heart and the end test, with props on the same
/// road. The play screen drives it with its animations; tests, benchmarks and the autoplayer drive it
/// with a view whose animations end at once. Follow-ups are queued, so that a step always returns
/// before the next one runs, however the view answers.
/// </summary>
public sealed class MergeTurnRunner
{
    /// <summary>How long the prop's numbers stay gone before the board falls.</summary>
    public const float PROP_FALL_DELAY = 0.5f;

    private readonly NMergeGameControl _rules;
    private readonly IMergeTurnView _view;
    private readonly Queue<Action> _pending = new();
    private bool _draining;
    private bool _overShown;

    public MergeTurnRunner(NMergeGameControl rules, IMergeTurnView view)
    {
        _rules = rules;
        _view = view;
        rules.OnDeleteHandle = OnDelete;
        rules.OnDropHandle = OnDrop;
        rules.OnCompMaxNumber = n => _view.Record(n);
        rules.OnRandomHeartHandle = () => _view.HeartShown(_rules.HeartIndex);
        rules.OnUseHeartHandle = OnUseHeart;
        rules.OnRefreshHandle = OnRefresh;
    }

    public NMergeGameControl Rules => _rules;

    /// <summary>Merges since the last placement or prop.</summary>
    public int ComboTimes { get; private set; }

    /// <summary>A modifier may be placed or a prop chosen: nothing resolves, no heart waits, the queue holds one.</summary>
    public bool CanPlace => !_rules.IsPlaying && _rules.HeartIndex == -1 && !_rules.IsGameOver();

    /// <summary>Drops the first modifier on a cell; false, changing nothing, when input is refused now.</summary>
    public bool Place(int cell)
    {
        if (!CanPlace || cell < 0 || cell >= MergeBoard.COUNT) return false;
        var modifier = _rules.GetBornNum();
        _rules.AddMapNumber(cell, modifier);
        _rules.IsPlaying = true;
        var number = _rules.GetMapNumber(cell);
        _view.Place(cell, modifier, number, Later(() =>
        {
            ComboTimes = 0;
            _rules.IsPlaying = false;
            _rules.Delete(cell);
            CheckEnd();
        }));
        return true;
    }

    /// <summary>Applies a prop that has been paid for at a cell; false when input is refused now.</summary>
    public bool UseProp(int propId, int cell)
    {
        if (propId is < 1 or > 3 || cell < 0 || cell >= MergeBoard.COUNT || _rules.IsPlaying || _rules.HeartIndex != -1) return false;
        ComboTimes = 0;
        _rules.CurPropId = propId;
        _rules.IsPlaying = true;
        _view.PropEffect(propId, cell, Later(() =>
        {
            var cleared = _rules.GetPropRemovedNumList(cell);
            _view.PropRemoved(cleared, Later(() =>
            {
                _rules.Down();
                _rules.CurPropId = 0;
            }));
        }));
        return true;
    }

    /// <summary>The revive: the board stays, the queue gets five fresh modifiers.</summary>
    public void Revive()
    {
        _rules.FinishCount++;
        _rules.OnRefreshHandle?.Invoke();
    }

    /// <summary>The end test run after every placement, fall and heart; the view hears of an end once.</summary>
    public void CheckEnd()
    {
        if (_rules.IsPlaying || _rules.HeartIndex != -1 || !_rules.IsGameOver() || _overShown) return;
        _overShown = true;
        _view.GameOver();
    }

    private void OnDelete(List<int> list, int index)
    {
        ComboTimes++;
        var combo = ComboOf(ComboTimes);
        _rules.IsPlaying = true;
        _view.Merge(list, index, _rules.FindPath(list, index), combo, Later(() =>
        {
            _view.BornAdded(_rules.AddBornNum());
            _rules.Down();
        }));
    }

    private void OnDrop(List<NMergeDropData> drops, List<int> refilled)
    {
        _rules.IsPlaying = true;
        _view.Drop(drops, refilled, Later(() =>
        {
            _rules.IsPlaying = false;
            _rules.AutoDelete();
            CheckEnd();
        }));
    }

    private void OnUseHeart(int index) => _view.HeartUsed(index, Later(CheckEnd), Later(() =>
    {
        _rules.HeartIndex = -1;
        _rules.AutoDelete();
        CheckEnd();
    }));

    private void OnRefresh()
    {
        _overShown = false;
        _rules.InitBornRandomNum(false);
        _view.Rebuild();
    }

    /// <summary>The rating of the n-th merge of a move: the first is plain, then Good, Great and Perfect.</summary>
    public static ComboType ComboOf(int comboTimes) => comboTimes switch
    {
        <= 1 => ComboType.None,
        2 => ComboType.Good,
        3 => ComboType.Great,
        _ => ComboType.Perfect,
    };

    /// <summary>Wraps a follow-up so that it runs after the step that handed it out has returned.</summary>
    private Action Later(Action next) => () => Post(next);

    private void Post(Action next)
    {
        _pending.Enqueue(next);
        if (_draining) return;
        _draining = true;
        try
        {
            while (_pending.TryDequeue(out var action)) action();
        }
        finally
        {
            _draining = false;
        }
    }
}
