namespace Plinthbox;

/// <summary>The way into the Puzzle saved game and number table for the board, the screens and the counters.</summary>
public sealed class NPuzGameData : SingletonBase<NPuzGameData>
{
    public NPuzGameDataCtrl npGameDataCtrl = new();

    /// <summary>Once at start-up, from the hall controller.</summary>
    public void Init()
    {
        npGameDataCtrl = new NPuzGameDataCtrl();
        npGameDataCtrl.Init();
    }

    public NPuzGameInfo GameInfo => npGameDataCtrl.gameInfo;

    public void UpdateGameInfo(NPuzInfoType type, object? value = null) => npGameDataCtrl.UpdateInfo(type, value);

    /// <summary>True while the play-time task still counts seconds.</summary>
    public bool CheckNeedRecordTime() => GameInfo.game_time_curt < GetRecordTimeSecond();

    public int GetRecordTimeSecond() => npGameDataCtrl.GetRecordTimeSecond();

    /// <summary>The level of a new dot, drawn by weight from the number table.</summary>
    public int GetRandomNum(Random random) => npGameDataCtrl.GetRandomNum(random);

    /// <summary>Opens a move: its changes are written together when <see cref="EndChanges"/> closes it.</summary>
    public void BeginChanges() => npGameDataCtrl.BeginChanges();

    public void EndChanges() => npGameDataCtrl.EndChanges();
}
