namespace Plinthbox;

/// <summary>
/// The way into the saved Ten game: reads the record at start and writes the whole record after
/// every change it applies, or once for the changes made between <see cref="BeginChanges"/> and
/// <see cref="EndChanges"/>. It also keeps the one-step undo snapshot, in memory only.
/// </summary>
public sealed partial class NTenGameData : SingletonBase<NTenGameData>
{
    public readonly NTenGameDataCtrl ntGameDataCtrl = new();
    private NTenGameInfo _gameInfo
    {
        get => ntGameDataCtrl.gameInfo;
        set => ntGameDataCtrl.gameInfo = value;
    }

    private readonly DeferredSave _save;

    // A move holds the writes of the clearing pass it runs, so the pass's own hold must not end the move's.
    private int _holds;

    public NTenGameData() => _save = new DeferredSave(Save);

    public NTenGameInfo GameInfo => _gameInfo;

    public void Init()
    {
        _gameInfo = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY) ?? new NTenGameInfo();
        // A record written with a list left out reads back as one with an empty list.
        _gameInfo.gridData ??= new GridData();
        _gameInfo.tetrimoSpawnerData ??= new TetrimoSpawnerData();
        _gameInfo.gridData.gridPiecesData ??= [];
        _gameInfo.tetrimoSpawnerData.tetrimoSpawnPoints ??= [];
    }

    public void UpdateGameInfo(NTenInfoType type, object? value)
    {
        if (!Apply(type, value))
        {
            Logger.Warning($"NTenGameData.UpdateGameInfo {type}: not applied to {value ?? "null"}");
            return;
        }
        _save.Write();
    }

    private bool Apply(NTenInfoType type, object? value)
    {
        switch (type, value)
        {
            case (NTenInfoType.GridData, GridData grid):
                _gameInfo.gridData = grid;
                return true;
            case (NTenInfoType.TetrimoSpawnerData, TetrimoSpawnerData pieces):
                _gameInfo.tetrimoSpawnerData = pieces;
                return true;
            case (NTenInfoType.GameDifficulty, GameDifficulty difficulty):
                _gameInfo.game_difficulty = difficulty;
                return true;
            case (NTenInfoType.ClearDifficultData, GameDifficulty next):
                _gameInfo.ClearDifficultData(next);
                return true;
            case (NTenInfoType.GuideValue, int step) when step >= 0:
                _gameInfo.guide_step = step;
                return true;
            case (NTenInfoType.GuideStep, int step) when step > 0:
                _gameInfo.guide_step += step;
                return true;
            case (_, int n) when n >= 0:
                return ApplyCount(type, n);
            default:
                return false;
        }
    }

    private bool ApplyCount(NTenInfoType type, int n)
    {
        switch (type)
        {
            case NTenInfoType.ScoreAdd:
                GameScores.Add(ref _gameInfo.curt_score, ref _gameInfo.best_score, n);
                EventManager.DispatchEvent(EventKey.GAME_TEN_SCORE, _gameInfo.curt_score);
                EventManager.DispatchEvent(EventKey.GAME_TEN_HIGH, _gameInfo.best_score);
                return true;
            case NTenInfoType.ScoreValue:
                _gameInfo.curt_score = n;
                EventManager.DispatchEvent(EventKey.GAME_TEN_SCORE, _gameInfo.curt_score);
                EventManager.DispatchEvent(EventKey.GAME_TEN_HIGH, _gameInfo.best_score);
                return true;
            case NTenInfoType.RemoveBlocksCount:
                _gameInfo.remove_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            case NTenInfoType.ClearTimes:
                _gameInfo.clear_times += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Holds the record's writes until the matching <see cref="EndChanges"/>; holds nest.</summary>
    public void BeginChanges()
    {
        _holds++;
        _save.Begin();
    }

    /// <summary>Ends one hold; the last one writes what changed meanwhile, once.</summary>
    public void EndChanges()
    {
        if (_holds > 1)
        {
            _holds--;
            return;
        }
        EndAllChanges();
    }

    /// <summary>Ends every hold at once and writes what changed, as when the game is left in the middle of a move.</summary>
    public void EndAllChanges()
    {
        _holds = 0;
        _save.End();
    }

    private void Save() => LocalDataManager.Instance.Save(_gameInfo, NTenGameConfig.DATA_KEY);
}
