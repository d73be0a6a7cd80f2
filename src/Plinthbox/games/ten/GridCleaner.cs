using System.Collections;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// One clearing pass: wave after wave, every line summing to ten is emptied and swept, until none
/// is left; then the combo, the score, the statistics and the experience are handed on.
/// </summary>
public sealed class GridCleaner
{
    public readonly NTenGridSys gridToClean;

    /// <summary>Numbers cleared in this pass; a cell on two cleared lines counts once.</summary>
    public int points;

    /// <summary>Lines cleared in this pass, over all waves.</summary>
    public int clearTimes;

    public GridCleaner(NTenGridSys grid) => gridToClean = grid;

    public static ComboType ComboFor(int clearTimes) => clearTimes switch
    {
        > 2 => ComboType.Perfect,
        2 => ComboType.Great,
        1 => ComboType.Good,
        _ => ComboType.None,
    };

    public IEnumerator Clean()
    {
        points = 0;
        clearTimes = 0;
        var manager = NTenGameManager.Instance;
        while (gridToClean.AreThereCompletedRowsOrColumns())
        {
            var lines = gridToClean.GetCompletedRowsAndColumns();
            var sweeps = new IEnumerator[lines.Count];
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                // The first of two crossing lines empties the shared cell, so the second does not count it.
                points += line.FilledCount();
                var copy = line.Clone();
                line.Clean();
                sweeps[i] = gridToClean.gridAnimator.DOCleanAnimation(copy);
                clearTimes++;
            }
            manager.IsCleaning = true;
            var executor = new CoroutineExecutor(gridToClean);
            executor.ExecuteCoroutines(sweeps);
            yield return executor.WaitForAllCoroutines(() =>
            {
                manager.IsCleaning = false;
                Logger.Info("Clean animations finished");
            });
            gridToClean.RefreshGridCounters();
        }
        if (TutorialManager.IsShown) yield break;
        HandOver(manager);
    }

    private void HandOver(NTenGameManager manager)
    {
        manager.PlayEffCombo(ComboFor(clearTimes));
        var data = NTenGameData.Instance;
        var add = clearTimes * NTenGameConfig.CLEAR_ROW_COL_SCORE;
        var scoreBefore = data.GameInfo.curt_score;
        var bestBefore = data.GameInfo.best_score;
        // One write for the pass, so that the score never outlives its counts.
        data.BeginChanges();
        data.UpdateGameInfo(NTenInfoType.ClearTimes, clearTimes);
        data.UpdateGameInfo(NTenInfoType.RemoveBlocksCount, points);
        data.UpdateGameInfo(NTenInfoType.ScoreAdd, add);
        data.EndChanges();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.ExpCurt, add);
        if (scoreBefore + add > bestBefore && clearTimes > 1) manager.ShowHigtScore(data.GameInfo.best_score);
    }
}
