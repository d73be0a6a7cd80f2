/*
 * Checks the page that offers the last game again: what it shows, and what its buttons and Esc do.
 * ShowFor opens the page and runs a frame, then a test taps a button and reads LoadSceneControl to
 * see whether a game was loaded. Play passes through a gate that refuses until OpenTheWayIn is
 * called, so tests that expect a load call it first.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;
using Plinthbox.Tests.Dialogs;

namespace Plinthbox.Tests.Hall;

public class LastGameTests : DialogTest
{
    /// <summary>
    /// The scene loaded on top of the hall, read afresh at each use, so it tells whether Play got
    /// through.
    /// </summary>
    private static string Scene => LoadSceneControl.Instance.AdditiveSceneName;

    private void ShowFor(GameName game)
    {
        UIDLastGame.Show(game);
        Host.RunFrames(1);
        Assert.True(Showing<UIDLastGame>());
    }

    /// <summary>
    /// Looked up again on each read, so a test that shows the page twice sees the text as it is
    /// now.
    /// </summary>
    private Text NameText => Page<UIDLastGame>()!.gameObject!.Find(UIDLastGameView.TEXT_NAME)!.GetComponent<Text>()!;

    [Theory]
    [InlineData(GameName.NumRush, "NUMERAL STORM")]
    [InlineData(GameName.NumPuzzle, "CHAIN TRACE 2248")]
    [InlineData(GameName.NumMerge, "BLENDO")]
    [InlineData(GameName.NumTen, "SUM TO TEN")]
    public void The_page_names_the_game_in_its_accent(GameName game, string title)
    {
        ShowFor(game);

        Assert.Equal(title, NameText.Value);
        Assert.Equal(Palette.Accent(game), NameText.Color);
        Assert.Equal(Palette.Accent(game), Page<UIDLastGame>()!.gameObject!.Find(UIDLastGameView.IMG_ICON)!.GetComponent<KitIcon>()!.Color);
        Assert.Equal(Palette.Accent(game), ButtonOf<UIDLastGame>(UIDLastGameView.BTN_OK).Face.Color);
    }

    [Fact]
    public void Shown_again_for_another_game_the_page_follows_the_new_game()
    {
        OpenTheWayIn();
        ShowFor(GameName.NumRush);
        Tap<UIDLastGame>(UIDLastGameView.BTN_CANCEL);
        // The second show must replace both the title and the game that Play loads; a page that
        // kept its first data would still load NumRush.
        ShowFor(GameName.NumMerge);

        Assert.Equal("BLENDO", NameText.Value);
        Tap<UIDLastGame>(UIDLastGameView.BTN_OK);
        Assert.Equal(("GameNumMerge", GameName.NumMerge), (Scene, LoadSceneControl.Instance.RunGameNameType));
    }

    [Fact]
    public void Play_when_the_gate_allows_closes_the_page_and_loads_the_game()
    {
        OpenTheWayIn();
        ShowFor(GameName.NumPuzzle);

        Tap<UIDLastGame>(UIDLastGameView.BTN_OK);

        Assert.False(Showing<UIDLastGame>());
        Assert.Equal(("GameNumPuzzle", GameName.NumPuzzle), (Scene, LoadSceneControl.Instance.RunGameNameType));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Play_when_the_gate_refuses_keeps_the_page_and_loads_nothing()
    {
        // OpenTheWayIn is left out on purpose here, so the gate refuses the first tap.
        ShowFor(GameName.NumPuzzle);

        Tap<UIDLastGame>(UIDLastGameView.BTN_OK);

        Assert.True(Showing<UIDLastGame>());
        Assert.Equal("", Scene);

        OpenTheWayIn();
        // The same page is tapped again without a new show, which proves that a refusal leaves it
        // usable.
        Tap<UIDLastGame>(UIDLastGameView.BTN_OK);
        Assert.False(Showing<UIDLastGame>());
        Assert.Equal("GameNumPuzzle", Scene);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    [InlineData("escape")]
    public void Cancel_the_corner_and_Esc_close_the_page_without_loading(string how)
    {
        ShowFor(GameName.NumTen);

        switch (how)
        {
            case "cancel": Tap<UIDLastGame>(UIDLastGameView.BTN_CANCEL); break;
            case "close": Tap<UIDLastGame>(UIDLastGameView.BTN_CLOSE); break;
            default:
                Host.PressKey(KeyCode.Escape);
                Host.RunFrames(3);
                break;
        }

        Assert.False(Showing<UIDLastGame>());
        Assert.Equal("", Scene);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Four ways to name no game: no data, the None member, a number outside the enum, and a string
    /// where a GameName is needed.
    /// </summary>
    public static TheoryData<object?> BadData => new() { null, GameName.None, (GameName)9, "2" };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Page_data_naming_no_game_logs_one_line_and_the_page_closes_itself(object? data)
    {
        // Goes through the general ShowPage, because UIDLastGame.Show takes a GameName and could
        // not pass null or a string.
        var shown = TTUIPage.ShowPage<UIDLastGame>(data);
        Host.RunFrames(2);

        // The caller still gets the page object back, although the page has already closed itself.
        Assert.NotNull(shown);
        Assert.False(shown.IsShowing());
        Assert.False(shown.isActived);
        Assert.Single(Problems);
        Assert.StartsWith(nameof(UIDLastGame) + ":", Problems.Single());
        Assert.Equal("", Scene);
    }
}
