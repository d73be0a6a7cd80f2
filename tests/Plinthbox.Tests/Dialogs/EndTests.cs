/*
 * Drives the end page over a Rush game: the scores it prints, the new game behind Continue, and
 * the ways back to the hall. ShowRushEnd writes the scores straight into the shared NRushGameData
 * and enters the Rush scene before showing the page, so the tests can tell a kept scene from an
 * unloaded one. Results are read from the page, the game data and LoadSceneControl.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

public class EndTests : DialogTest
{
    private void ShowRushEnd(int curt, int best)
    {
        NRushGameData.Instance.GameInfo.curt_score = curt;
        NRushGameData.Instance.GameInfo.best_score = best;
        EnterGameScene("GameNumRush", GameName.NumRush);
        UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);
    }

    [Fact]
    public void The_page_shows_the_current_and_best_score_formatted()
    {
        ShowRushEnd(1234, 56789);

        Assert.True(Showing<UIDEnd>());
        Assert.Equal(EngineHelper.GetFormatScoreNum(1234), TextOf<UIDEnd>(UIDEndView.TEXT_CURT));
        Assert.Equal(EngineHelper.GetFormatScoreNum(56789), TextOf<UIDEnd>(UIDEndView.TEXT_BEST));
        // Guards the two checks above: they would also pass if the formatter returned plain
        // digits.
        Assert.NotEqual("1234", TextOf<UIDEnd>(UIDEndView.TEXT_CURT));
    }

    [Fact]
    public void Continue_starts_a_new_game_and_keeps_the_scene()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        _ = NRushGameControl.Instance;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 70);
        ShowRushEnd(70, 70);

        Tap<UIDEnd>(UIDEndView.BTN_CONTINUE);

        Assert.False(Showing<UIDEnd>());
        // Continue resets the current score alone, so 70 and 70 become 0 and 70.
        Assert.Equal(0, NRushGameData.Instance.GameInfo.curt_score);
        Assert.Equal(70, NRushGameData.Instance.GameInfo.best_score);
        Assert.Equal("GameNumRush", LoadSceneControl.Instance.AdditiveSceneName);
    }

    public static TheoryData<string> WaysHome => new() { "home", "close", "esc" };

    [Theory]
    [MemberData(nameof(WaysHome))]
    public void Home_the_corner_close_and_esc_go_back_to_the_hall(string way)
    {
        ShowRushEnd(10, 20);

        switch (way)
        {
            case "home": Tap<UIDEnd>(UIDEndView.BTN_HOME); break;
            case "close": Tap<UIDEnd>(UIDEndView.BTN_CLOSE); break;
            default: Assert.Equal(EscapeAnswer.Handled, Page<UIDEnd>()!.OnEscape()); break;
        }
        Host.RunFrames(1);

        Assert.False(Showing<UIDEnd>());
        Assert.Equal("", LoadSceneControl.Instance.AdditiveSceneName);
        // The kept 10 tells going home from Continue, which would have set it to 0.
        Assert.Equal(10, NRushGameData.Instance.GameInfo.curt_score);
    }
}
