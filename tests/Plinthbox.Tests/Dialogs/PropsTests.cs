/*
 * Tests the page that offers a free prop: the icon it shows, the video that pays for the prop,
 * declining, and bad page data. StartRush builds a running Rush game around VideoPropScreen and
 * stops the offer sequence, then Offer shows the page as the sequence would. The video button
 * reaches the screen's ForceProps through the running game, and the screen closes the page once
 * the video has paid. Declining restarts the sequence, while a taken or withdrawn offer leaves it
 * stopped.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Dialogs;

public class PropsTests : DialogTest
{
    /// <summary>A Rush play screen that, like the real one, shows a video for a free prop and closes the offer once paid.</summary>
    private sealed class VideoPropScreen : IRushPlayScreen
    {
        public List<int> Granted { get; } = new();
        public List<int> Asked { get; } = new();

        public void Init() { }

        /// <summary>
        /// Asked is filled at once, Granted only in the callback of a paid video. A video closed
        /// early therefore leaves Asked at [2] and Granted empty, with the offer still open.
        /// </summary>
        public void ForceProps(int propsIndex)
        {
            Asked.Add(propsIndex);
            GGMobAdLoadRewarded.Instance.ShowMobAd(() =>
            {
                Granted.Add(propsIndex);
                UIDProps.Close();
            });
        }

        public Sprite GetRushNumItemSprite(int index) => null!;

        public Color GetRushNumItemColor(int index) => Color.White;

        public void RecycleRushNumItem(Component item) { }
    }

    private readonly VideoPropScreen _screen = new();

    private NRushGameControl StartRush()
    {
        var rush = new SceneObject("GameNumRush").AddComponent<NRushGameControl>();
        rush.rushGameBehaviour = _screen;
        // The started game starts the offer sequence; the offers here are shown as the sequence shows
        // them, and it stops as it opens one.
        Host.RunFrames(1);
        GameMainManager.Instance.StopPropsTip(false);
        return rush;
    }

    /// <summary>
    /// StartRush leaves the sequence stopped, so a true here later on means that the page restarted
    /// it.
    /// </summary>
    private static bool OfferSequenceRuns => GameMainManager.Instance.IsPropsTipRunning;

    private void Offer(GameName game, int index)
    {
        UIDProps.Show(game, index);
        Host.RunFrames(1);
    }

    [Theory]
    [InlineData(GameName.NumTen, 1)]
    [InlineData(GameName.NumRush, 2)]
    [InlineData(GameName.NumPuzzle, 3)]
    [InlineData(GameName.NumMerge, 1)]
    public void Only_the_offered_prop_of_the_game_is_shown(GameName game, int index)
    {
        Offer(game, index);

        var bubble = Page<UIDProps>()!.gameObject!.Find(UIDPropsView.BUBBLE)!;
        Assert.True(bubble.Find("Face")!.ActiveInHierarchy);
        // ActiveInHierarchy also counts an icon as hidden when its whole row is off, and the
        // KitIcon test skips other children of the row, so exactly one icon may remain.
        var shown = bubble.Children.SelectMany(row => row.Children)
            .Where(icon => icon.ActiveInHierarchy && icon.GetComponent<KitIcon>() != null).ToList();
        var icon = Assert.Single(shown);
        // Game values and prop indexes count from one and the icon table from zero, so prop 3 is
        // found in column 2.
        Assert.Equal(UIDPropsView.Icons[(int)game - 1, index - 1], icon.GetComponent<KitIcon>()!.Glyph);
        Assert.Equal(game, UIDProps.Shown!.gameName);
    }

    [Theory]
    [InlineData(true, new[] { 2 }, false)]
    [InlineData(false, new int[0], true)]
    public void The_video_button_asks_the_running_game_which_grants_the_prop_and_closes_the_offer_when_paid(bool toTheEnd,
        int[] granted, bool open)
    {
        InitAndStart();
        var rush = StartRush();
        Offer(GameName.NumRush, 2);
        Assert.True(rush.IsPuase);

        TapOn(ButtonOf<UIDProps>(UIDPropsView.ADS));
        Watch(toTheEnd);

        Assert.Equal([2], _screen.Asked);
        Assert.Equal(granted, _screen.Granted);
        Assert.Equal(open, Showing<UIDProps>());
        // The board stays paused exactly as long as the offer is open: a paid video frees it, one
        // closed early does not.
        Assert.Equal(open, rush.IsPuase);
        Assert.False(OfferSequenceRuns);
    }

    [Theory]
    [InlineData(UIDPropsView.NO_THANKS)]
    [InlineData(UIDPropsView.CLOSE)]
    [InlineData("esc")]
    public void Declining_closes_frees_the_Rush_board_and_restarts_the_offer_sequence(string how)
    {
        InitAndStart();
        var rush = StartRush();
        Offer(GameName.NumRush, 1);

        if (how == "esc") Assert.Equal(EscapeAnswer.Handled, Page<UIDProps>()!.OnEscape());
        else TapOn(ButtonOf<UIDProps>(how));

        Assert.False(Showing<UIDProps>());
        Assert.False(rush.IsPuase);
        Assert.Null(UIDProps.Shown);
        Assert.True(OfferSequenceRuns);
        Assert.Empty(_screen.Asked);
    }

    /// <summary>
    /// Covers a game value below and one above the known games, and the prop indexes just outside
    /// the range 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(GameName.None, 1)]
    [InlineData((GameName)9, 1)]
    [InlineData(GameName.NumMerge, 0)]
    [InlineData(GameName.NumMerge, 4)]
    public void An_unknown_game_or_prop_logs_one_line_and_the_page_closes(GameName game, int index)
    {
        Offer(game, index);

        Assert.False(Showing<UIDProps>());
        Assert.Null(UIDProps.Shown);
        Assert.Single(Problems);
    }

    [Fact]
    public void Absent_page_data_logs_one_line_and_the_page_closes()
    {
        TTUIPage.ShowPage<UIDProps>();
        Host.RunFrames(1);

        Assert.False(Showing<UIDProps>());
        // Compares the whole message, whose colon is the full-width character and not the ASCII
        // one.
        Assert.Equal(["UIDProps：propsInfo is null"], Problems);
    }

    [Fact]
    public void An_offer_for_a_game_that_is_not_running_is_withdrawn_with_one_line()
    {
        // No Merge game is started in this test, so the video button finds nothing to ask for the
        // prop.
        Offer(GameName.NumMerge, 2);

        TapOn(ButtonOf<UIDProps>(UIDPropsView.ADS));

        Assert.False(Showing<UIDProps>());
        // The predicate counts only matching lines; other logged problems would not fail this
        // check.
        Assert.Single(Problems, p => p.Contains("not running"));
        Assert.False(OfferSequenceRuns);
    }
}
