/*
 * Sends taps and drags through a headless host and checks who receives them when a page lies over
 * a play screen. The ProbeBoard built for each test records the touch types it gets in Seen, and
 * counts clicks on its bar button in BarClicks. A test shows a page, touches at a chosen point,
 * then compares Seen with the expected sequence. The place where a touch begins settles its owner
 * until it ends, so the start point of a drag matters more than its end.
 */
using System.Numerics;
using Plinthbox.Engine;
using static Plinthbox.TouchBase.TouchBaseType;

namespace Plinthbox.Tests.Pages;

/// <summary>A page over a play screen takes the touches over it; the board's raw reader never sees them.</summary>
public class ModalInputTests : PageTest
{
    /// <summary>
    /// These points have meaning through what lies under them with a PopupPage open, so a change to
    /// the probe template's size or button position can turn one into a different case.
    /// </summary>
    private static readonly Vector2 OnOk = Vector2.Zero;
    private static readonly Vector2 OnFace = new(150, 120);
    private static readonly Vector2 BesidePage = new(300, 0);
    private static readonly Vector2 FarCorner = new(-340, 620);

    private static readonly TouchBase.TouchBaseType[] WholeTap = [TouchBegan, TouchFinished];

    private readonly ProbeBoard _board;

    /// <summary>
    /// Built in the constructor body because field initialisers run before the base constructor,
    /// when the test's host does not exist yet.
    /// </summary>
    public ModalInputTests() => _board = ProbeBoard.Build();


    /// <summary>
    /// The last row lies off the page and still expects false: the bar button takes the tap itself.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Taps => new()
    {
        { "on the page's button", OnOk, false },
        { "on the page's face", OnFace, false },
        { "beside the page, on the bare board", BesidePage, true },
        { "on a piece of the board", ProbeBoard.PieceAt, true },
        { "on the screen's own bar button", ProbeBoard.BarButtonAt, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_reaches_the_board_only_when_it_began_on_the_board(string where, Vector2 at, bool boardSees)
    {
        Show<PopupPage>();

        Host.Tap(at);

        // The order counts too. A tap meant for the board must give TouchBegan then TouchFinished,
        // and any other tap must leave no entry, not even a lone TouchFinished.
        var expected = boardSees ? WholeTap : [];
        Assert.True(expected.SequenceEqual(_board.Seen), $"{where}: the board saw {string.Join(", ", _board.Seen)}");
    }

    [Fact]
    public void A_tap_on_a_dialog_button_runs_the_button_and_moves_nothing_on_the_board()
    {
        var page = Show<PopupPage>();
        var clicks = 0;
        page.Ok!.OnClick.AddListener(() => clicks++);

        Host.Tap(OnOk);

        Assert.Equal(1, clicks);
        Assert.Empty(_board.Seen);
    }

    [Fact]
    public void A_tap_on_the_play_screen_s_own_button_clicks_it_and_starts_nothing_on_the_board()
    {
        // No page is open here, so the button alone keeps the tap from the board.
        Host.Tap(ProbeBoard.BarButtonAt);

        Assert.Equal(1, _board.BarClicks);
        Assert.Empty(_board.Seen);
    }

    [Fact]
    public void With_the_page_closed_the_board_gets_the_tap_where_the_button_was()
    {
        var page = Show<PopupPage>();
        var clicks = 0;
        page.Ok!.OnClick.AddListener(() => clicks++);
        // The listener stays attached after the close, so zero clicks means the closed page's
        // button was not hit.
        TTUIPage.ClosePage<PopupPage>();

        Host.Tap(OnOk);

        Assert.Equal(0, clicks);
        Assert.Equal(WholeTap, _board.Seen);
    }

    [Fact]
    public void A_drag_that_starts_on_the_board_stays_the_boards_when_it_moves_under_the_page()
    {
        Show<PopupPage>();

        Host.Drag(BesidePage, OnOk);

        Assert.Equal(TouchBegan, _board.Seen[0]);
        Assert.Equal(TouchFinished, _board.Seen[^1]);
        // The count check is needed because All is true for an empty sequence; without it, a drag
        // that recorded just its two ends would pass.
        Assert.True(_board.Seen.Count > 2 && _board.Seen.Skip(1).SkipLast(1).All(t => t == TouchMove), string.Join(", ", _board.Seen));
    }

    [Fact]
    public void A_drag_that_starts_on_the_page_never_reaches_the_board_however_far_it_moves()
    {
        Show<PopupPage>();

        Host.Drag(OnFace, ProbeBoard.PieceAt);

        Assert.Empty(_board.Seen);
        // The next touch on the board is the board's again.
        Host.Tap(BesidePage);
        // Seen is not cleared after the drag, so exactly two entries also show that the drag left
        // nothing behind.
        Assert.Equal(WholeTap, _board.Seen);
    }

    [Theory]
    [InlineData(UICollider.None, true)]
    [InlineData(UICollider.Normal, false)]
    [InlineData(UICollider.WithBg, false)]
    public void A_page_with_a_backdrop_takes_the_touches_across_the_whole_screen(UICollider collider, bool boardSees)
    {
        TTUIPage.ShowPage("Dialog", new ColliderPage(collider));

        // Both gestures begin off the page's face, so a backdrop is what can stop them. Without
        // one, a single recorded touch is enough to pass.
        Host.Tap(FarCorner);
        Host.Drag(ProbeBoard.PieceAt, BesidePage);

        Assert.Equal(boardSees, _board.Seen.Count > 0);
    }

    [Fact]
    public void A_fixed_page_over_the_play_screen_hides_the_touches_over_it_from_the_board_too()
    {
        Show<FixedPage>();

        Host.Tap(OnFace);

        Assert.Empty(_board.Seen);
    }
}
