/*
 * Presses Esc with each dialog open and checks which choice it stands for: resume, no thanks, back
 * to the hall, or just close. The constructor gets a Rush game running with 30 points, so a score
 * of 30 afterwards means the game was kept and 0 that it was given up.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

/// <summary>The Esc key, through the UI root, on each in-game dialog over a running Rush game.</summary>
public class DialogEscapeTests : DialogTest
{
    public DialogEscapeTests()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        // Read only for its side effect of having the control in place before the frames run and
        // points are added.
        _ = NRushGameControl.Instance;
        Host.RunFrames(2);
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.ScoreAdd, 30);
        EnterGameScene("GameNumRush", GameName.NumRush);
    }

    /// <summary>
    /// The key goes in through the host, not straight to a page's OnEscape, so the routing to the
    /// open page is tested too.
    /// </summary>
    private void PressEscape()
    {
        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
    }

    [Fact]
    public void Esc_on_the_pause_page_resumes_the_game()
    {
        UIDPause.Show(GameName.NumRush);
        Host.RunFrames(1);

        PressEscape();

        Assert.False(Showing<UIDPause>());
        Assert.False(NRushGameControl.Instance.IsPuase);
        Assert.Equal(30, NRushGameData.Instance.GameInfo.curt_score);
        Assert.Equal("GameNumRush", LoadSceneControl.Instance.AdditiveSceneName);
    }

    [Fact]
    public void Esc_on_the_revive_page_is_no_thanks()
    {
        UIDRevive.Show(GameName.NumRush);
        Host.RunFrames(1);

        PressEscape();

        Assert.False(Showing<UIDRevive>());
        Assert.Equal(0, NRushGameData.Instance.GameInfo.curt_score);
    }

    [Fact]
    public void Esc_on_the_end_page_goes_back_to_the_hall()
    {
        UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);

        PressEscape();

        Assert.False(Showing<UIDEnd>());
        Assert.Equal("", LoadSceneControl.Instance.AdditiveSceneName);
    }

    [Fact]
    public void Esc_on_the_difficulty_page_closes_it_and_loads_nothing()
    {
        // The constructor has entered the Rush scene; unless it is unloaded first, the last check
        // could not show that the page loaded nothing.
        LoadSceneControl.Instance.UnloadScene(null);
        UIDDifficult.Show(GameName.NumRush);
        Host.RunFrames(1);

        PressEscape();

        Assert.False(Showing<UIDDifficult>());
        Assert.Equal("", LoadSceneControl.Instance.AdditiveSceneName);
    }
}
