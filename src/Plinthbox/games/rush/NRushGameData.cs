namespace Plinthbox;

/// <summary>The way into the Rush saved game and launcher table for the board, the screens and the counters.</summary>
public sealed class NRushGameData : SingletonBase<NRushGameData>
{
    public NRushGameDataCtrl dataCtrl = new();

    /// <summary>Once at start-up, from the hall controller.</summary>
    public void Init()
    {
        dataCtrl = new NRushGameDataCtrl();
        dataCtrl.Init();
    }

    public NRushGameInfo GameInfo => dataCtrl.GetGameInfo();

    public int GetRandomNum(Random random) => dataCtrl.GetRandomNum(random);

    public void UpdateGameInfo(NRushInfoType type, object? value) => dataCtrl.UpdateInfo(type, value);

    public void UpdateBlockAndBirthList(string str_map, string str_born) => dataCtrl.UpdateBlockAndBirthList(str_map, str_born);

    /// <summary>Opens a move: its changes are written together when <see cref="EndChanges"/> closes it.</summary>
    public void BeginChanges() => dataCtrl.BeginChanges();

    public void EndChanges() => dataCtrl.EndChanges();
}
