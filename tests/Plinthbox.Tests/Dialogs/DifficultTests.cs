/*
 * Checks the difficulty page: which row is marked, what each choice saves and loads, when a switch
 * asks first, and how the guide entry and the ways out behave. Most tests save a Rush game, open
 * the page, tap a row and then read the saved data and the scene name. Choosing another difficulty
 * than the saved one opens a message box, and nothing is cleared or loaded until it is confirmed.
 * One theory repeats the choice and the guide entry for all the games in Games.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Dialogs;

public class DifficultTests : DialogTest
{
    /// <summary>
    /// Looked up on each read, so a test sees the current data even if the page has put a new
    /// object in its place.
    /// </summary>
    private static NRushGameInfo Rush => NRushGameData.Instance.GameInfo;

    private static string Scene => LoadSceneControl.Instance.AdditiveSceneName;

    private void SaveRushGame(GameDifficulty difficulty)
    {
        // The difficulty goes in first, so whatever that update does to the saved game, the scores
        // and board written after it stand.
        NRushGameData.Instance.UpdateGameInfo(NRushInfoType.GameDifficulty, difficulty);
        Rush.curt_score = 120;
        Rush.best_score = 900;
        Rush.map_list_str = "saved-board";
    }

    private void ShowRush()
    {
        UIDDifficult.Show(GameName.NumRush);
        Host.RunFrames(1);
        // Checked here so that a page that closed itself fails at once, not at a later tap.
        Assert.True(Showing<UIDDifficult>());
    }

    /// <summary>
    /// Any mode but Easy taps the hard row.
    /// </summary>
    private void TapMode(GameDifficulty mode) =>
        Tap<UIDDifficult>(mode == GameDifficulty.Easy ? UIDDifficultView.BTN_EASY : UIDDifficultView.BTN_HARD);

    /// <summary>Taps a row: its face is the pressable part, so the row's centre will do.</summary>
    private new void Tap<T>(string path) where T : TTUIPage
    {
        // Hides DialogTest.Tap, so the row taps in this class come here. The base version aims at
        // the KitButton's face; this one needs no KitButton on the object found.
        var row = Page<T>()!.gameObject!.Find(path)!;
        Host.Tap(CentreOf(row));
        Host.RunFrames(1);
    }

    private string Record(string row) => TextOf<UIDDifficult>(row + "/" + UIDDifficultView.RECORD);

    /// <summary>
    /// Reads the mark's own flag, whatever the state of its parents.
    /// </summary>
    private bool Marked(string row) => Page<UIDDifficult>()!.gameObject!.Find(row + "/" + UIDDifficultView.MARK)!.ActiveSelf;

    /// <summary>
    /// In the None row the scores 120 and 900 are saved as well, yet both records read 0/0, because
    /// neither row is the saved difficulty.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulty.None, false, false, "0/0", "0/0")]
    [InlineData(GameDifficulty.Easy, true, false, "120/900", "0/0")]
    [InlineData(GameDifficulty.Hard, false, true, "0/0", "120/900")]
    public void The_saved_difficulty_is_marked_and_shows_the_record_the_other_row_shows_none(GameDifficulty saved,
        bool easyMarked, bool hardMarked, string easyRecord, string hardRecord)
    {
        SaveRushGame(saved);

        ShowRush();

        Assert.Equal("NUMERAL STORM", TextOf<UIDDifficult>(UIDDifficultView.TEXT_TITLE));
        Assert.Equal((easyMarked, hardMarked), (Marked(UIDDifficultView.BTN_EASY), Marked(UIDDifficultView.BTN_HARD)));
        // The tags go first, so that the word and the figures are plain text when the prefix is
        // cut, leaving for example 120/900.
        Assert.Equal(easyRecord, RichText.StripTags(Record(UIDDifficultView.BTN_EASY)).Replace("RECORD ", ""));
        Assert.Equal(hardRecord, RichText.StripTags(Record(UIDDifficultView.BTN_HARD)).Replace("RECORD ", ""));
    }

    [Theory]
    [InlineData(GameDifficulty.Easy)]
    [InlineData(GameDifficulty.Hard)]
    public void A_first_choice_is_saved_and_loads_the_game(GameDifficulty mode)
    {
        ShowRush();

        TapMode(mode);

        Assert.Equal(mode, Rush.game_difficulty);
        Assert.False(Showing<UIDDifficult>());
        // With no difficulty saved there is nothing to switch from, so the page does not ask.
        Assert.False(Showing<UIDMsgBox>());
        Assert.Equal("GameNumRush", Scene);
        Assert.Equal(GameName.NumRush, LoadSceneControl.Instance.RunGameNameType);
    }

    [Fact]
    public void Choosing_the_saved_difficulty_loads_the_game_at_once_and_keeps_the_saved_game()
    {
        SaveRushGame(GameDifficulty.Hard);
        ShowRush();

        TapMode(GameDifficulty.Hard);

        Assert.False(Showing<UIDMsgBox>());
        Assert.Equal("GameNumRush", Scene);
        Assert.Equal(("saved-board", 120, 900, GameDifficulty.Hard), (Rush.map_list_str, Rush.curt_score, Rush.best_score, Rush.game_difficulty));
    }

    [Fact]
    public void Switching_asks_first_and_cancel_keeps_everything()
    {
        SaveRushGame(GameDifficulty.Easy);
        ShowRush();

        TapMode(GameDifficulty.Hard);

        Assert.True(Showing<UIDMsgBox>());
        Assert.Equal(UIDDifficult.SWITCH_MSG, Page<UIDMsgBox>()!.info!.strContent);
        // The choice is still open: no scene may load while the question is up.
        Assert.Equal("", Scene);
        Host.Tap(CentreOf(Page<UIDMsgBox>()!.btnCancel.Face.Owner));
        Host.RunFrames(1);

        Assert.False(Showing<UIDMsgBox>());
        Assert.True(Showing<UIDDifficult>());
        Assert.Equal("", Scene);
        // The page stays open after a cancel, and the saved difficulty is still Easy although Hard
        // was tapped.
        Assert.Equal(("saved-board", 120, GameDifficulty.Easy), (Rush.map_list_str, Rush.curt_score, Rush.game_difficulty));
    }

    [Fact]
    public void Switching_with_confirm_clears_the_saved_game_for_the_new_difficulty_and_loads_it()
    {
        SaveRushGame(GameDifficulty.Easy);
        ShowRush();

        TapMode(GameDifficulty.Hard);
        Host.Tap(CentreOf(Page<UIDMsgBox>()!.btnSureNor.Face.Owner));
        Host.RunFrames(1);

        Assert.False(Showing<UIDMsgBox>());
        Assert.False(Showing<UIDDifficult>());
        Assert.Equal("GameNumRush", Scene);
        // Confirming clears the best score as well as the board and the current score, so the new
        // difficulty starts with no record.
        Assert.Equal(("", 0, 0, GameDifficulty.Hard), (Rush.map_list_str, Rush.curt_score, Rush.best_score, Rush.game_difficulty));
    }

    /// <summary>
    /// The default arm reads the merge game, so a game added to Games needs its own arm here and in
    /// SetGuideStep, or it would use merge's step.
    /// </summary>
    private static int GuideStep(GameName game) => game switch
    {
        GameName.NumTen => NTenGameData.Instance.GameInfo.guide_step,
        GameName.NumRush => NRushGameData.Instance.GameInfo.guide_step,
        GameName.NumPuzzle => NPuzGameData.Instance.GameInfo.guide_step,
        _ => NMergeGameData.Instance.GameInfo.guide_step,
    };

    private static void SetGuideStep(GameName game, int step)
    {
        switch (game)
        {
            case GameName.NumTen: NTenGameData.Instance.GameInfo.guide_step = step; break;
            case GameName.NumRush: NRushGameData.Instance.GameInfo.guide_step = step; break;
            case GameName.NumPuzzle: NPuzGameData.Instance.GameInfo.guide_step = step; break;
            default: NMergeGameData.Instance.GameInfo.guide_step = step; break;
        }
    }

    public static TheoryData<GameName, string> Games => new()
    {
        { GameName.NumTen, "GameNumTen" },
        { GameName.NumRush, "GameNumRush" },
        { GameName.NumPuzzle, "GameNumPuzzle" },
        { GameName.NumMerge, "GameNumMerge" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_keeps_its_difficulty_and_the_guide_entry_runs_its_guide_again(GameName game, string scene)
    {
        UIDDifficult.Show(game);
        Host.RunFrames(1);
        TapMode(GameDifficulty.Hard);
        Assert.Equal(GameDifficulty.Hard, GameDifficulties.Of(game));
        Assert.Equal(scene, Scene);
        // The scene name can already be set while loading goes on, so the load has to end before
        // the scene is unloaded.
        Assert.True(Host.RunUntil(() => !LoadSceneControl.Instance.IsLoading, 600));

        // Back to the hall, so that the scene name checked at the end can only come from the guide
        // entry.
        LoadSceneControl.Instance.UnloadScene(null);
        Host.RunFrames(2);
        UIDDifficult.Show(game);
        Host.RunFrames(1);
        Assert.True(Marked(UIDDifficultView.BTN_HARD));
        // A step other than 0, so that the 0 expected below proves the guide entry reset it.
        SetGuideStep(game, 4);
        Tap<UIDDifficult>(UIDDifficultView.BTN_GUIDE);

        Assert.Equal(0, GuideStep(game));
        Assert.Equal(scene, Scene);
        Assert.False(Showing<UIDDifficult>());
        Assert.Empty(Problems);
    }

    [Fact]
    public void Exit_and_esc_close_the_page_and_load_nothing()
    {
        ShowRush();
        Tap<UIDDifficult>(UIDDifficultView.BTN_EXIT);
        Assert.False(Showing<UIDDifficult>());

        ShowRush();
        // Calls the page directly and so checks its answer too; the page must be shown again
        // first, since the exit button closed it.
        Assert.Equal(EscapeAnswer.Handled, Page<UIDDifficult>()!.OnEscape());
        Host.RunFrames(1);
        Assert.False(Showing<UIDDifficult>());
        Assert.Equal("", Scene);
    }

    [Fact]
    public void Switching_ten_with_confirm_clears_its_grid_pieces_and_scores()
    {
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.GameDifficulty, GameDifficulty.Easy);
        NTenGameData.Instance.UpdateGameInfo(NTenInfoType.ScoreAdd, 60);
        // Emptied on purpose: the check for a grid below then proves that the confirmed switch
        // made a new one.
        NTenGameData.Instance.GameInfo.gridData = null;
        UIDDifficult.Show(GameName.NumTen);
        Host.RunFrames(1);

        TapMode(GameDifficulty.Hard);
        Host.Tap(CentreOf(Page<UIDMsgBox>()!.btnSureNor.Face.Owner));
        Host.RunFrames(1);

        var ten = NTenGameData.Instance.GameInfo;
        // The 60 points added above make the zero score a real change, not the starting value.
        Assert.Equal((0, 0, GameDifficulty.Hard), (ten.curt_score, ten.best_score, ten.game_difficulty));
        Assert.NotNull(ten.gridData);
        Assert.Equal("GameNumTen", Scene);
        Assert.Empty(Problems);
    }
}
