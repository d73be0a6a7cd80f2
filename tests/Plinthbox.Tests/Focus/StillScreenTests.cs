using Plinthbox.Cli;
using Plinthbox.Engine;
using Plinthbox.Tests.App;

namespace Plinthbox.Tests.Focus;

/// <summary>
/// Screens that should stand still do, frame after frame: each game paused over its autoplayed
/// board, and a page over a page in the hall. The window draws only a frame that differs from the
/// one it shows, so anything left moving here would cost a full redraw every frame.
/// </summary>
public sealed class StillScreenTests : AppTestHost
{
    public static TheoryData<GameName> Screens => new() { GameName.NumRush, GameName.NumMerge, GameName.NumPuzzle, GameName.NumTen, GameName.None };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_paused_game_and_a_page_over_a_page_draw_the_same_picture_frame_after_frame(GameName game)
    {
        LaunchOptions.OpenGame = game;
        LaunchOptions.Autoplay = game != GameName.None;
        StartScene.Load(Host);
        if (game == GameName.None) SettingsOverTheShop();
        else PauseAfterAFewMoves();
        // What was on its way (the page's own entrance, a merge in flight) lands.
        Host.RunSeconds(2f);

        var changed = ChangedFrames();

        Assert.Empty(changed);
        Assert.True(game == GameName.None ? TTUIPage.IsShowing<UIDSetting>() && TTUIPage.IsShowing<UIDShop>() : TTUIPage.IsShowing<UIDPause>());
        Assert.DoesNotContain(Messages, m => m.Kind == LogKind.Error);
    }

    // The guides of the other two wait for the player's move with nothing running, and refuse the pause.
    public static TheoryData<GameName> GuidesThatPause => new() { GameName.NumMerge, GameName.NumTen };

    [Theory]
    [MemberData(nameof(GuidesThatPause))]
    public void A_first_game_paused_by_a_lost_focus_in_its_guide_holds_the_pointing_hand(GameName game)
    {
        LaunchOptions.OpenGame = game;
        StartScene.Load(Host);
        Host.RunSeconds(8f);
        Host.Device.SetFocus(false);
        Assert.True(Host.RunUntil(() => TTUIPage.IsShowing<UIDPause>(), 60 * 5), "a lost focus did not pause");
        Host.RunSeconds(2f);

        var changed = ChangedFrames();

        Assert.Empty(changed);
    }

    /// <summary>The frames of the next five seconds whose draw list differs from the frame before.</summary>
    private List<int> ChangedFrames()
    {
        var memory = new DrawListMemory();
        memory.Remember(Host.CollectDrawList());
        var changed = new List<int>();
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            Host.RunFrames(1);
            var list = Host.CollectDrawList();
            if (!memory.Matches(list)) changed.Add(frame);
            memory.Remember(list);
        }
        return changed;
    }

    /// <summary>The daily reward put away with Esc, the shop from the hall's bar, the settings from the top bar.</summary>
    private void SettingsOverTheShop()
    {
        var script = new ScriptRunner(ScriptParser.Parse("still", ["wait 4", "key escape", "wait 1.5", "tap 590 1130", "wait 2", "tap 660 78"]));
        while (script.BeforeFrame(Host)) Host.Step(1 / 60f);
    }

    /// <summary>The autoplayer past the guide, then P, again if a page was up over the board the first time.</summary>
    private void PauseAfterAFewMoves()
    {
        Host.RunSeconds(10f);
        Assert.True(Host.RunUntil(() =>
        {
            if (TTUIPage.IsShowing<UIDPause>()) return true;
            Host.PressKey(KeyCode.P);
            return false;
        }, 60 * 10), "P did not pause");
    }
}
