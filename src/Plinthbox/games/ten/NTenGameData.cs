namespace Plinthbox;

/// <summary>
/// The way into the saved Ten game: reads the record at start and writes the whole record after
/// every change it applies, or once for the changes made between <see cref="BeginChanges"/> and
/// <see cref="EndChanges"/>. For now it applies the changes a clearing pass makes (score, best
/// score, cleared numbers, cleared lines); the grid, the pieces and the other kinds of change come
/// with the game flow.
/// </summary>
public sealed class NTenGameData : SingletonBase<NTenGameData>
{
    private NTenGameInfo _gameInfo = new();
    private readonly DeferredSave _save;

    public NTenGameData() => _save = new DeferredSave(Save);

    public NTenGameInfo GameInfo => _gameInfo;

    public void Init() => _gameInfo = LocalDataManager.Instance.Load<NTenGameInfo>(NTenGameConfig.DATA_KEY) ?? new NTenGameInfo();

    public void UpdateGameInfo(NTenInfoType type, object? value)
    {
        if (value is not int n || n < 0)
        {
            Logger.Warning($"NTenGameData.UpdateGameInfo {type}: not applied to {value ?? "null"}");
            return;
        }
        switch (type)
        {
            case NTenInfoType.ScoreAdd:
                _gameInfo.curt_score += n;
                if (_gameInfo.curt_score > _gameInfo.best_score) _gameInfo.best_score = _gameInfo.curt_score;
                EventManager.DispatchEvent(EventKey.GAME_TEN_SCORE, _gameInfo.curt_score);
                EventManager.DispatchEvent(EventKey.GAME_TEN_HIGH, _gameInfo.best_score);
                break;
            case NTenInfoType.RemoveBlocksCount:
                _gameInfo.remove_blocks_count += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                break;
            case NTenInfoType.ClearTimes:
                _gameInfo.clear_times += n;
                EventManager.DispatchEvent(EventKey.RED_POINT_TASK, null);
                break;
            default:
                Logger.Warning($"NTenGameData.UpdateGameInfo {type}: not applied");
                return;
        }
        _save.Write();
    }

    /// <summary>Holds the record's writes until <see cref="EndChanges"/>.</summary>
    public void BeginChanges() => _save.Begin();

    /// <summary>Writes what changed since <see cref="BeginChanges"/>, once.</summary>
    public void EndChanges() => _save.End();

    private void Save() => LocalDataManager.Instance.Save(_gameInfo, NTenGameConfig.DATA_KEY);
}
