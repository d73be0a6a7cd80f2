/*
 * Follows a new player through the guide on the play screen, which is loaded with the guide not
 * yet done. The first test makes the four guided launches, collecting the tip and the finger's
 * position after each of the first three, and ends on a fresh board. The second checks that pause
 * and props are refused until then.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushScreenGuideTests : RushScreenTest
{
    public RushScreenGuideTests() : base(guideDone: false) => LoadScene();

    /// <summary>
    /// A hidden tip reads as empty, so text left in a hidden label does not count.
    /// </summary>
    private string Tip => Screen.textTips.Owner.ActiveSelf ? Screen.textTips.Value : "";

    [Fact]
    public void TheGuideLeadsFourLaunchesWithItsTipsAndFingerThenStartsAFreshBoard()
    {
        Assert.Equal("Tap to Start", Tip);
        Assert.True(Screen.transFinger.ActiveSelf);

        var tips = new List<string>();
        var fingers = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            // The taps are all on column 0, yet the board afterwards holds blocks in columns 2 and
            // 3 and none in column 0.
            TapColumn(0);
            Settle();
            tips.Add(Tip);
            fingers.Add(Screen.transFinger.Rect!.AnchoredPosition.X);
        }

        // The first tip was checked before any launch, so the three collected ones must be the
        // rest of the array, in order.
        Assert.Equal(NRushGameBehaviour.textTipArray[1..], tips);
        Assert.True(fingers[1] > fingers[0] + 100f, "the finger points at the next column");
        Assert.True(fingers[2] > fingers[1], "the finger points at the launcher's right end");
        Assert.Equal(BoardFixture.Full(". . 4 2 ."), BoardFixture.Draw(Rules));

        TapColumn(3);
        Settle();

        Assert.True(Rules.IsFinishGuide);
        Assert.Equal(0, Blocks);
        Assert.Equal("Tap to Start", Tip);
        Assert.False(Screen.transFinger.ActiveSelf);
        Assert.All(Screen.mapRushNumItemList, Assert.Null);
        // Points made during the guide do not carry over into the real game.
        Assert.Equal(0, Saved.curt_score);
    }

    [Fact]
    public void BeforeTheGuideIsDoneThePauseAndThePropsAreRefusedWithATip()
    {
        Host.PressKey(Plinthbox.Engine.KeyCode.P);
        Host.RunFrames(2);
        TapOn(Screen.propsParent.FindChild("Prop1")!.GetComponent<Plinthbox.Kit.KitButton>()!);
        Host.RunFrames(2);

        Assert.False(Showing<UIDPause>());
        Assert.Equal(0, Rules.CurPropId);
        // The P key and the prop tap each raise the same tip, shown in capitals. A missing page
        // becomes an empty list, so the comparison fails with readable contents.
        var floating = Page<UIDFloatingMsg>()?.OnScreen.Select(m => m.Text).ToArray() ?? [];
        Assert.Equal([NRushGameBehaviour.GUIDE_FIRST_TIP.ToUpperInvariant(), NRushGameBehaviour.GUIDE_FIRST_TIP.ToUpperInvariant()], floating);
    }
}
