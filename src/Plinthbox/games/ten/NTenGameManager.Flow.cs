using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The Ten game's course: the scene start, a start or a new game, the end, and the one revive.</summary>
public sealed partial class NTenGameManager
{
    /// <summary>Set by the play screen: the game or the tutorial starts with the scene. A bare field (rules, benchmarks) only sets up.</summary>
    public bool runsGameFlow;

    /// <summary>Scene start: the grid, the spawner, the menu and the tutorial are set up once; then the game or the tutorial.</summary>
    protected override void OnStart()
    {
        IsFirstGame = true;
        _isCleaning = false;
        reviveCount = 0;
        nTenGridSys?.Init();
        tetrimoSpawner?.Init();
        nTenGameUIMenu?.Init();
        tutorialManager?.Init();
        nTenGridSys?.RefreshGridCounters();
        if (!runsGameFlow) return;
        if (NTenGameData.Instance.GameInfo.guide_step > 1 || tutorialManager == null) GameStart();
        else tutorialManager.ShowTutorialDelayed();
        AdaptMask();
        if (AppConfig.IsGreatMoment && effPerfect != null) effPerfect.SetVideoModel();
        GameMainManager.Instance.PlayPropsTip();
        AudioControl.Instance.PlayBgSound(Audio.BGM_TEN, 0f);
    }

    /// <summary>Restores the saved game, or spawns a new batch when there is none (or it does not fit the scene).</summary>
    public void GameStart()
    {
        var grid = nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        var spawner = tetrimoSpawner ?? throw new InvalidOperationException("No Ten spawner is running.");
        grid.ClearGrid();
        grid.RefreshGridCounters();
        var data = NTenGameData.Instance;
        var restored = data.CanLoadData() && data.LoadGameFromData(data.GameInfo);
        if (!restored)
        {
            if (data.CanLoadData()) data.ClearCurtGameInfoData();
            grid.ClearGrid();
            grid.RefreshGridCounters();
            spawner.ResetTetrimos(true);
        }
        gameState = GameState.Game;
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumTen);
    }

    public void GameNew()
    {
        var grid = nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        var spawner = tetrimoSpawner ?? throw new InvalidOperationException("No Ten spawner is running.");
        spawner.ResetTetrimos(true);
        grid.ClearGrid();
        grid.RefreshGridCounters();
        var data = NTenGameData.Instance;
        data.ClearCurtGameInfoData();
        data.UpdateGameInfo(NTenInfoType.ScoreValue, 0);
        reviveCount = 0;
        gameState = GameState.Game;
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.CurtGameName, GameName.NumTen);
    }

    /// <summary>No waiting piece fits: the failure haptic, an interstitial, then the revive offer once or the end page.</summary>
    public void GameOver()
    {
        if (gameState == GameState.GameOver) return;
        VibrationControl.Instance.Haptic(HapticKind.Failure);
        gameState = GameState.GameOver;
        Logger.Info("NTenGameManager GameOver");
        _endOffered = false;
        var ad = GGMobAdLoadInterstitial.Instance;
        // An ad that cannot even be asked for (the ads not started yet) would never answer: the offers come at once.
        if (!ad.IsInitAd(false))
        {
            ShowEndOffers();
            return;
        }
        ad.OnAdFailedToLoadEvent = ShowEndOffers;
        ad.OnAdFailedToShow = ShowEndOffers;
        ad.ShowMobAd(ShowEndOffers);
    }

    // The ad answers once, but the offers must open once whichever answer comes.
    private bool _endOffered;

    private void ShowEndOffers()
    {
        if (IsDestroyed || gameState != GameState.GameOver || _endOffered) return;
        _endOffered = true;
        if (reviveCount < GameMainConfig.REVIVE_COUNT)
        {
            reviveCount += 1;
            UIDRevive.Show(GameName.NumTen);
        }
        else UIDEnd.Show(GameName.NumTen);
        BackendControl.Instance.EventTenDieScore(NTenGameData.Instance.GameInfo.curt_score);
    }

    public void GameRevive() => StartRoutine(ReviveRoutine());

    /// <summary>The inner cells collapse; a line that now sums to ten clears; the game goes on. Nothing is saved until the next move.</summary>
    private IEnumerator ReviveRoutine()
    {
        var grid = nTenGridSys ?? throw new InvalidOperationException("No Ten grid is running.");
        var collapsing = new List<TetrimoPiece>();
        foreach (var cell in grid.gridPieces)
        {
            if (!IsInner(grid, cell) || cell.PlacedTetrimoPiece is not { } unit) continue;
            collapsing.Add(unit);
            unit.StartRoutine(unit.CollapseAndDestroy(null));
        }
        while (collapsing.Exists(u => !u.IsDestroyed)) yield return null;
        grid.RefreshGridCounters();
        if (grid.AreThereCompletedRowsOrColumns()) yield return grid.ClearCompletedRowsAndColumns();
        gameState = GameState.Game;
    }

    private static bool IsInner(NTenGridSys grid, GridPiece cell) =>
        cell.indexInColumn > 0 && cell.indexInColumn < grid.rowsCount - 1 && cell.indexInRow > 0 && cell.indexInRow < grid.columnsCount - 1;

    /// <summary>The background's "_mask" lies under the grid, its top edge at the grid's anchor height.</summary>
    public void AdaptMask()
    {
        if (canvasBg?.Find("_mask") is not { Rect: { } rect }) return;
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        var layout = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(point3D.X, point3D.Y), host.WorldToLayout());
        rect.SizeDelta = new System.Numerics.Vector2(960f, 800f);
        rect.AnchoredPosition = new System.Numerics.Vector2(0f, layout.Y - 400f);
    }
}
