/*
 * Checks what survives when the process ends and a new one starts on the same data folder. Each
 * test calls Run twice on one fixture: the first run prepares and plays, the second gets no setup,
 * so what it shows comes from the files. Board, queue and score are read from the rules and the
 * game data, which Run replaces, so values to compare are copied before the second call.
 */
using System.Numerics;

namespace Plinthbox.Tests.Merge;

/// <summary>Closing the window in the middle of things and starting again on the same data folder.</summary>
public sealed class MergeRunTests : IDisposable
{
    private readonly MergeRunFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Passed to Run so that it acts after the data is read and before the scene loads. GuideStep
    /// adds to the saved step, so on a fresh folder this lands exactly on the maximum.
    /// </summary>
    private static void GuideDone() => NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.GuideStep, NMergeGameConfig.GUIDE_STEP_MAX);

    private void TapCell(int cell) => _f.Host.Tap(_f.Screen.CellWorld(cell));

    private void Settle() => Assert.True(_f.Host.RunUntil(() => !_f.Rules.IsPlaying && _f.Rules.HeartIndex == -1, 2000));

    [Fact]
    public void A_game_played_on_the_screen_resumes_after_a_restart()
    {
        _f.Run(GuideDone);
        foreach (var cell in new[] { 0, 12, 6, 18, 24 })
        {
            TapCell(cell);
            Settle();
        }
        var (board, queue, score) = (_f.Board(), _f.Rules.BornNumList.ToArray(), NMergeGameData.Instance.GameInfo.curt_score);

        _f.Run();

        Assert.Equal(board, _f.Board());
        Assert.Equal(queue, _f.Rules.BornNumList);
        Assert.Equal(score, NMergeGameData.Instance.GameInfo.curt_score);
        // The number views must be rebuilt from the saved board too, not just the rules.
        Assert.Equal(board, _f.Screen.mapMergeNumItemList.Select(v => v!.number));
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void A_process_killed_in_the_middle_of_a_move_resumes_from_before_the_move()
    {
        _f.Run(() =>
        {
            GuideDone();
            // Cell 1 holds a 2 between two 3s, so the queue's +1 makes a row of three 3s.
            NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.MapListStr, "3,2,3,1,4,1,4,1,5,2,2,5,2,4,1,4,1,5,2,3,5,3,4,1,2");
            NMergeGameData.Instance.UpdateGameInfo(NMergeInfoType.BornListStr, "1,2,0,0,0");
        });
        TapCell(1);
        // Mid-merge: the placement has landed and the group is sliding.
        _f.Host.RunFrames(16);
        Assert.True(_f.Rules.IsPlaying);

        _f.Run();

        Assert.Equal(MergeBoards.Cells(MergeBoards.Line3), _f.Board());
        Assert.Equal([1, 2, 0, 0, 0], _f.Rules.BornNumList);
        Assert.Equal(0, NMergeGameData.Instance.GameInfo.curt_score);
        Assert.False(_f.Rules.IsPlaying);

        // And the move can be made again.
        TapCell(1);
        Settle();
        // 2 + 1 = 3 joins the 3s of cells 0 and 2, and the group becomes a single 4 in the tapped
        // cell.
        Assert.Equal(4, _f.Rules.GetMapNumber(1));
        Assert.True(NMergeGameData.Instance.GameInfo.curt_score >= 6);
    }

    [Fact]
    public void A_guide_left_before_its_fifth_fall_starts_again_from_the_first_step()
    {
        _f.Run();
        Assert.True(_f.Host.RunUntil(() => !_f.Guide.isPuase, 600));
        _f.Host.Tap(GuideCell(1));
        Assert.True(_f.Host.RunUntil(() => _f.Guide.curtStep == 3 && !_f.Guide.isPuase, 600));
        // The guide is already showing step 3, but the saved step is still 1, so a restart has
        // nothing later to resume from.
        Assert.Equal(1, NMergeGameData.Instance.GameInfo.guide_step);

        _f.Run();

        Assert.True(_f.Guide.IsShowing);
        Assert.Equal(0, _f.Guide.curtStep);
        Assert.Equal([0, 1, 0], _f.Guide.mapNums);
        Assert.Equal(1, NMergeGameData.Instance.GameInfo.guide_step);
        Assert.False(_f.Rules.IsFinishGuide);
    }

    /// <summary>
    /// Cell positions are local to the guide's box and Tap needs world coordinates, hence the
    /// transform.
    /// </summary>
    private Vector2 GuideCell(int i) => _f.Guide.mapBoxTrans.Transform.TransformPoint(new Vector2(NMergeGuideScript.CellX(i), 0));
}
