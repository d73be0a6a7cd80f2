namespace Plinthbox.Tests.Dialogs;

/// <summary>
/// A Rush game lost twice: the play screen's part is played here as the game plays it, offering the
/// revive while the rules still have one and the end page otherwise.
/// </summary>
public class SecondLossTests : DialogTest
{
    private readonly NRushGameControl _rules;

    public SecondLossTests()
    {
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GuideValue, 4);
        _rules = NRushGameControl.Instance;
        _rules.OnRefreshAction = _rules.Revived;
        Host.RunFrames(2);
        GameMainData.Instance.PlyInfoData.coin = 1000;
    }

    private void Lose()
    {
        _rules.GameOver();
        if (_rules.TryOfferRevive()) UIDRevive.Show(GameName.NumRush);
        else UIDEnd.Show(GameName.NumRush);
        Host.RunFrames(1);
    }

    [Fact]
    public void After_a_revive_the_next_loss_opens_the_end_page_and_a_new_game_offers_the_revive_again()
    {
        Lose();
        Assert.True(Showing<UIDRevive>());
        Tap<UIDRevive>(UIDReviveView.BTN_COIN);
        Assert.False(_rules.IsGameOver);
        Assert.Equal(700, GameMainData.Instance.PlyInfoData.coin);

        Lose();
        Assert.False(Showing<UIDRevive>());
        Assert.True(Showing<UIDEnd>());

        Tap<UIDEnd>(UIDEndView.BTN_CONTINUE);
        Lose();
        Assert.True(Showing<UIDRevive>());
    }
}
