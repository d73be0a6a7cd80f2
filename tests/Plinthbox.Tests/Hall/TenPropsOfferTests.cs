using Plinthbox.Tests.Ten;

namespace Plinthbox.Tests.Hall;

/// <summary>The hall's free-prop offer in SUM TO TEN: undo needs a move to undo, clean needs a number on the grid.</summary>
public class TenPropsOfferTests : TenScreenTest
{
    private static readonly int IntervalFrames = (int)(GameMainConfig.POP_UIDPROPS_INTERVAL * 60);

    private static GameMainManager Hall => GameMainManager.Instance;

    /// <summary>The Ten scene entered as from the hall; the game starts the offers itself.</summary>
    private void Enter(int guideStep = 2)
    {
        GGMobAdConfig.IsEnableAds = true;
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GuideValue, guideStep);
        NTenTurnRunner.Instant = true;
        EnterGameScene("GameNumTen", GameName.NumTen);
        Host.RunFrames(3);
        Assert.True(Hall.IsPropsTipRunning);
    }

    private int? NextOffer()
    {
        Host.RunFrames(IntervalFrames + 1);
        return Showing<UIDProps>() ? UIDProps.Shown!.index : null;
    }

    private void Decline()
    {
        TapOn(ButtonOf<UIDProps>(UIDPropsView.NO_THANKS));
        Host.RunFrames(1);
    }

    [Fact]
    public void Undo_waits_for_a_move_to_undo_refresh_is_always_offered_and_clean_waits_for_a_number()
    {
        Enter();
        Fill(".....");
        Assert.Null(NextOffer());
        Assert.Equal(1, Hall.PlayPropsIndex);

        NTenGameData.Instance.SaveLastGameInfo();
        Assert.Equal(1, NextOffer());
        Decline();
        Assert.Equal(2, NextOffer());
        Decline();

        Assert.Null(NextOffer());
        Fill("3....");
        Assert.Equal(3, NextOffer());
        Assert.True(Hall.IsRandomIndex);
    }

    [Fact]
    public void Nothing_is_offered_during_the_tutorial()
    {
        Enter(guideStep: 1);
        Assert.True(TutorialManager.IsShown);
        NTenGameData.Instance.SaveLastGameInfo();

        Assert.Null(NextOffer());
    }

    [Fact]
    public void Nothing_is_offered_while_the_grid_is_clearing()
    {
        Enter();
        Hall.StopPropsTip(true);
        Hall.PlayPropsTip();
        Host.RunFrames(IntervalFrames - 10);
        Manager.IsCleaning = true;
        Host.RunFrames(11);
        Assert.False(Showing<UIDProps>());
        Manager.IsCleaning = false;

        // With a move to undo, undo is offered once the clearing is over.
        Hall.StopPropsTip(false);
        NTenGameData.Instance.SaveLastGameInfo();
        Hall.PlayPropsTip();
        Assert.Equal(1, NextOffer());
    }
}
