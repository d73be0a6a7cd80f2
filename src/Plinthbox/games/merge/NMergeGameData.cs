namespace Plinthbox;

/// <summary>The way into the Merge saved game and number tables for the board, the screens and the counters.</summary>
public sealed class NMergeGameData : SingletonBase<NMergeGameData>
{
    public NMergeGameDataCtrl dataCtrl = new();

    /// <summary>Once at start-up, from the hall controller.</summary>
    public void Init()
    {
        dataCtrl = new NMergeGameDataCtrl();
        dataCtrl.Init();
    }

    public NMergeGameInfo GameInfo => dataCtrl.GetGameInfo();

    public int GetRandomNumBorn(Random random) => dataCtrl.GetRandomNumBorn(random);

    public int GetRandomNumMap(Random random) => dataCtrl.GetRandomNumMap(random);

    public void UpdateGameInfo(NMergeInfoType type, object? value) => dataCtrl.UpdateInfo(type, value);

    public void UpdateMapAndBornList(string map, string born) => dataCtrl.UpdateMapAndBornList(map, born);

    /// <summary>Opens a move: its changes are written together when <see cref="EndChanges"/> closes it.</summary>
    public void BeginChanges() => dataCtrl.BeginChanges();

    public void EndChanges() => dataCtrl.EndChanges();
}
