using Plinthbox.Engine;

namespace Plinthbox.Tests.Rush;

/// <summary>A running Rush game pauses itself when the window loses focus, and stays paused until the player resumes.</summary>
public sealed class RushFocusPauseTests : RushScreenTest
{
    private void LoseFocus()
    {
        Host.Device.SetFocus(false);
        Host.RunFrames(3);
    }

    [Fact]
    public void Losing_focus_opens_the_pause_page_and_coming_back_leaves_it_for_the_player()
    {
        LoadScene();
        LoseFocus();
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);

        Host.Device.SetFocus(true);
        Host.RunFrames(3);
        Assert.True(Showing<UIDPause>());
        Assert.True(Rules.IsPuase);

        Host.PressKey(KeyCode.Enter);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());
        Assert.False(Rules.IsPuase);
    }

    [Fact]
    public void A_floating_message_over_the_game_does_not_keep_it_from_pausing()
    {
        LoadScene();
        UIDFloatingMsg.Show("Gold Shortage");
        Host.RunFrames(1);

        LoseFocus();

        Assert.True(Showing<UIDPause>());
    }

    public static TheoryData<string> Dialogs => new() { "revive", "end" };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_already_open_stays_the_only_one(string dialog)
    {
        LoadScene();
        if (dialog == "revive") UIDRevive.Show(GameName.NumRush);
        else UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);

        LoseFocus();

        Assert.False(Showing<UIDPause>());
        Assert.True(dialog == "revive" ? Showing<UIDRevive>() : Showing<UIDEnd>());
    }

    [Fact]
    public void Losing_focus_twice_opens_one_pause_page_that_one_press_closes()
    {
        LoadScene();
        LoseFocus();
        Host.Device.SetFocus(true);
        Host.RunFrames(2);
        LoseFocus();

        Host.PressKey(KeyCode.Escape);
        Host.RunFrames(3);
        Assert.False(Showing<UIDPause>());
        Assert.False(Rules.IsPuase);
    }

    [Fact]
    public void Without_a_game_losing_focus_opens_nothing()
    {
        _ = TTUIRoot.Instance;
        Host.RunFrames(2);

        LoseFocus();

        Assert.False(Showing<UIDPause>());
    }
}
