/*
 * Presses the main key with a dialog open and checks that it takes the main choice: resume on the
 * pause page, a new game on the end page, and nothing when no dialog is up. The constructor leaves
 * a Rush game running with 30 points, and the score then tells a kept game from a new one.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

/// <summary>Enter / Space, through the UI root, on each in-game dialog over a running Rush game: the main choice.</summary>
public class DialogPrimaryKeyTests : DialogTest
{
    public DialogPrimaryKeyTests()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        _ = NRushGameControl.Instance;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 30);
        EnterGameScene("GameNumRush", GameName.NumRush);
    }

    private void Press(KeyCode key)
    {
        Host.PressKey(key);
        // Frames have to run before the checks, because the press is only acted on as the host
        // advances.
        Host.RunFrames(3);
    }

    [Theory]
    [InlineData(KeyCode.Enter)]
    [InlineData(KeyCode.Space)]
    public void The_key_on_the_pause_page_resumes_the_game(KeyCode key)
    {
        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(1);

        Press(key);

        Assert.False(Showing<UIDPause>());
        Assert.False(NRushGameControl.Instance.IsPuase);
        Assert.Equal(30, NRushGameData.Instance.GameInfo.curt_score);
        Assert.Equal("GameNumRush", LoadSceneControl.Instance.AdditiveSceneName);
    }

    [Fact]
    public void Enter_on_the_end_page_continues_into_a_new_game_not_the_hall()
    {
        UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);

        Press(KeyCode.Enter);

        Assert.False(Showing<UIDEnd>());
        Assert.Equal("GameNumRush", LoadSceneControl.Instance.AdditiveSceneName);
        // The scene name is the same as before the press, so it is the score, down from 30 to 0,
        // that shows a new game began.
        Assert.Equal(0, NRushGameData.Instance.GameInfo.curt_score);
    }

    [Fact]
    public void Enter_with_no_dialog_up_leaves_the_game_as_it_was()
    {
        Press(KeyCode.Enter);

        // The key must not act as a pause key, nor restart the game behind it.
        Assert.False(NRushGameControl.Instance.IsPuase);
        Assert.Equal(30, NRushGameData.Instance.GameInfo.curt_score);
        Assert.Equal("GameNumRush", LoadSceneControl.Instance.AdditiveSceneName);
    }
}
