/*
 * Plays the three props through their buttons on a loaded Rush screen and checks what each costs,
 * what it does to the board and how it is put away. Choosing a prop pauses the game; tapping a
 * block then spends it, by video or by coins, and play goes on once the strike has resolved. The
 * constructors set up a known board first, so expected boards and balances follow from those
 * numbers. The second class covers a prop offered for a video from its own page.
 */
using Plinthbox.Ads.Sim;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Rush;

public sealed class RushScreenPropsTests : RushScreenTest
{
    /// <summary>
    /// Runs before each test: 1000 coins, one launch already counted, then a drawn board whose
    /// first row is row 6, the one the tests tap.
    /// </summary>
    public RushScreenPropsTests()
    {
        LoadScene();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, 1000);
        TapColumn(0);
        Settle();
        DrawBoard("2 4 2 8 4", "8 . 4 . 2");
    }

    private void TapProp(int type) => TapOn(Screen.propsParent.FindChild("Prop" + type)!.GetComponent<KitButton>()!);

    /// <summary>
    /// The cell must hold a block, as an empty one has no item to tap.
    /// </summary>
    private void TapBlock(int row, int col) => Host.Tap(CentreOf(Screen.mapRushNumItemList[RushBoard.GetIndex(row, col)]!.imgBg.Owner));

    /// <summary>
    /// Both flags must clear: the pause belongs to choosing and paying, the playing flag to the
    /// blocks still moving and merging afterwards.
    /// </summary>
    private void WaitForTheProp() => Assert.True(Host.RunUntil(() => !Rules.IsPuase && !Rules.IsPlaying, 600), "the prop never finished");

    [Fact]
    public void TheFirstStarCostsAVideoAndNoCoinsThenTheBombCosts300()
    {
        StartAnalytics();
        TapProp(RushBoard.PROP_STAR);
        Assert.Equal(RushBoard.PROP_STAR, Rules.CurPropId);
        Assert.True(Rules.IsPuase);
        Assert.True(Screen.objMaskProps.ActiveSelf);

        TapBlock(6, 0);
        Watch(toTheEnd: true);
        WaitForTheProp();

        Assert.Equal(1000, Profile.coin);
        Assert.False(Rules.IsFirstGame);
        // Every 2 went; what was left closed up and merged on: 8 4 4 8 4 became 8 . . 16 4.
        Assert.Equal(BoardFixture.Full("8 . . 16 4"), BoardFixture.Draw(Rules));
        // The first game is over once the star is used, so its badge changes from the video to the
        // coin price.
        var star = Screen.propsParent.FindChild("Prop2")!;
        Assert.True(star.FindChild("_textCoin")!.ActiveSelf);
        Assert.False(star.FindChild("_objVideo")!.ActiveSelf);

        TapProp(RushBoard.PROP_BOMB);
        TapBlock(6, 0);
        Host.RunFrames(5);
        // No ad card after five frames shows that the bomb goes straight to the coins: 1000 less
        // 300 leaves the 700 below.
        Assert.Null(SimAdsRuntime.Instance.Card);
        WaitForTheProp();

        Assert.Equal(700, Profile.coin);
        Assert.Equal(0, Blocks);
        var events = Events();
        Assert.Contains(AnalyticsConfig.NUMBERBLAST_STAR_USETIMES, events);
        Assert.Contains(AnalyticsConfig.NUMBERBLAST_BOMB_USETIMES, events);
        // Counts the star and the bomb alike, however they were paid for.
        Assert.Equal(2, Profile.use_props_times);
    }

    [Fact]
    public void TheHammerAlwaysCostsAVideo()
    {
        // Rules out the first game's video as the reason for the card; the untouched 1000 coins
        // show that being able to pay makes no difference.
        Rules.IsFirstGame = false;

        TapProp(RushBoard.PROP_HAMMER);
        TapBlock(6, 1);
        Assert.True(Host.RunUntil(() => SimAdsRuntime.Instance.Card != null, 120));
        Watch(toTheEnd: true);
        WaitForTheProp();

        Assert.Equal(1000, Profile.coin);
        // The hammer takes the 4 alone. Nothing hangs below it in column 1, so no block moves up
        // and no merge follows.
        Assert.Equal(BoardFixture.Full("2 . 2 8 4", "8 . 4 . 2"), BoardFixture.Draw(Rules));
    }

    [Fact]
    public void AVideoClosedEarlyPutsThePropAwayAndUnpauses()
    {
        TapProp(RushBoard.PROP_HAMMER);
        TapBlock(6, 1);
        Watch(toTheEnd: false);
        Host.RunFrames(2);

        Assert.Equal(0, Rules.CurPropId);
        Assert.False(Rules.IsPuase);
        // The block aimed at is still there, so an unfinished video costs the player nothing and
        // strikes nothing.
        Assert.Equal(4, Rules.GetNumber(6, 1));
    }

    [Fact]
    public void TappingTheChosenPropAgainPutsItAwayAndUnpauses()
    {
        TapProp(RushBoard.PROP_BOMB);
        Assert.True(Rules.IsPuase);
        // Another prop while one is chosen does nothing.
        TapProp(RushBoard.PROP_STAR);
        Assert.Equal(RushBoard.PROP_BOMB, Rules.CurPropId);

        TapProp(RushBoard.PROP_BOMB);

        Assert.Equal(0, Rules.CurPropId);
        Assert.False(Rules.IsPuase);
        Assert.False(Screen.objMaskProps.ActiveSelf);
        TapColumn(4);
        Settle();
        // One launch from the constructor and this one: the board takes launches again after the
        // prop is put away.
        Assert.Equal(2, Saved.launch_blocks_count);
    }

    /// <summary>Whether a prop button's face and its shown badge are masked.</summary>
    private (bool Face, bool Badge) Masked(int type)
    {
        var button = Screen.propsParent.FindChild("Prop" + type)!;
        // Single throws unless exactly one of the two badges is showing, so this checks that as
        // well.
        var badge = new[] { "_objVideo", "_textCoin" }.Select(b => button.FindChild(b)!).Single(b => b.ActiveSelf);
        return (button.FindChild("imgPropMask")!.ActiveSelf, badge.FindChild(NRushGameScene.BADGE_MASK)!.ActiveSelf);
    }

    // The badges stand out past the buttons' faces: a masked button is masked badge and all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChosenPropMasksTheOtherButtonsWithTheirBadgesUntilItIsPutAway(bool firstGame)
    {
        Rules.IsFirstGame = firstGame;
        // The flag was set directly, so the buttons are rebuilt to show the badges that go with
        // it.
        Screen.Rebuild();

        TapProp(RushBoard.PROP_STAR);

        Assert.Equal([(true, true), (false, false), (true, true)], new[] { Masked(1), Masked(2), Masked(3) });

        TapProp(RushBoard.PROP_STAR);

        Assert.All(new[] { Masked(1), Masked(2), Masked(3) }, m => Assert.Equal((false, false), m));
    }

    [Fact]
    public void ThePropsTextsShareTheSizeAtWhichTheLongestFitsThePanel()
    {
        var text = Screen.objMaskProps.FindChild("_text")!.GetComponent<Plinthbox.Engine.Text>()!;
        var sizes = new List<float>();
        for (var type = 1; type <= 3; type++)
        {
            TapProp(type);
            Assert.Equal(NRushGameBehaviour.textPropArray[type - 1], text.Value);
            // Measured as drawn at its current size, with half a unit of tolerance for rounding.
            Assert.True(Host.TextMeasurer.Measure(text.Value, text.FontSize).X <= text.Owner.Rect!.Size.X + 0.5f, $"prop {type}'s text runs past the panel");
            sizes.Add(text.FontSize);
            // The second tap puts the prop away; while one is chosen, tapping the next would do
            // nothing.
            TapProp(type);
        }

        Assert.Single(sizes.Distinct());
        // Keeps the test meaningful: if all the texts fitted at body size, a shared size would
        // prove nothing.
        Assert.True(sizes[0] < Plinthbox.Kit.TypeScale.Body, "the fixture's longest text needs less than the body size");
    }

    [Fact]
    public void WithTooFewCoinsTheWatchAdPageOpensInstead()
    {
        Rules.IsFirstGame = false;
        // Takes back the constructor's 1000 coins, and outside the first game the star is paid in
        // coins.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -1000);

        TapProp(RushBoard.PROP_STAR);
        Host.RunFrames(2);

        Assert.True(Showing<UIDWatchAd>());
        Assert.Equal(0, Rules.CurPropId);
    }
}

public sealed class RushScreenFreePropTests : RushScreenTest
{
    /// <summary>
    /// No coins are given here, and the five blocks all differ, so no merge can change the count.
    /// </summary>
    public RushScreenFreePropTests()
    {
        LoadScene();
        TapColumn(0);
        Settle();
        DrawBoard("2 4 8 16 32");
    }

    [Fact]
    public void TheHallsFreePropAfterItsVideoStrikesARandomBlockAndTheOfferCloses()
    {
        UIDProps.Show(GameName.NumRush, RushBoard.PROP_HAMMER);
        Host.RunFrames(30);
        Assert.True(Rules.IsPuase);

        Tap<UIDProps>(UIDPropsView.ADS);
        Watch(toTheEnd: true);
        Assert.True(Host.RunUntil(() => !Rules.IsPuase && !Rules.IsPlaying, 600));

        // The block is picked at random, so only the count is certain: five less the one struck.
        Assert.Equal(4, Blocks);
        Assert.False(Showing<UIDProps>());
        Assert.Equal(0, Profile.coin);
    }
}
