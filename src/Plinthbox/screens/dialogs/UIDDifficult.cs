using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Chooses the difficulty before a game. The saved difficulty loads the game at once; the other one
/// asks first, since switching starts the saved game over. The guide entry runs the game with its
/// guide from the start. Exit, the corner and Esc close the page.
/// </summary>
public sealed class UIDDifficult : GameDialogPage
{
    public const string SWITCH_MSG = "SWITCH THE MODE OF THE GAME?\nTHIS MAY CLEAN UP YOUR DATA";

    public Text textTitle = null!;
    private SceneObject _easyMark = null!;
    private SceneObject _hardMark = null!;
    private Text _easyRecord = null!;
    private Text _hardRecord = null!;

    public UIDDifficult() : base(UIType.Normal, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDDifficult), UIDDifficultView.Build);

    public static void Show(GameName gameName) => ShowPage<UIDDifficult>(((int)gameName).ToString(CultureInfo.InvariantCulture));

    /// <summary>The game shown; None while the page holds bad data.</summary>
    public GameName curtGameName => gameName;

    protected override void Awake(SceneObject go)
    {
        textTitle = FindChild<Text>(UIDDifficultView.TEXT_TITLE);
        var easy = FindChild(UIDDifficultView.BTN_EASY);
        var hard = FindChild(UIDDifficultView.BTN_HARD);
        _easyMark = easy.Find(UIDDifficultView.MARK)!;
        _hardMark = hard.Find(UIDDifficultView.MARK)!;
        _easyRecord = easy.Find(UIDDifficultView.RECORD)!.GetComponent<Text>()!;
        _hardRecord = hard.Find(UIDDifficultView.RECORD)!.GetComponent<Text>()!;
        easy.GetComponent<Button>()!.OnClick.AddListener(() => OnClickMode(GameDifficulty.Easy));
        hard.GetComponent<Button>()!.OnClick.AddListener(() => OnClickMode(GameDifficulty.Hard));
        FindChild<KitButton>(UIDDifficultView.BTN_GUIDE).OnClick.AddListener(OnClickGuide);
        FindChild<KitButton>(UIDDifficultView.BTN_EXIT).OnClick.AddListener(OnClickExit);
    }

    /// <summary>The page data is the game's number as decimal text.</summary>
    protected override GameName ReadGame(object? data)
    {
        if (data is string text && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && GameDialogOps.IsGame((GameName)number))
            return (GameName)number;
        Logger.Warning($"{nameof(UIDDifficult)}: no game to show for page data {data ?? "null"}; the page closes.");
        return GameName.None;
    }

    protected override void OnShow(GameName game)
    {
        var entry = GameCfgTable.Rows.First(r => r.Name == game);
        textTitle.Value = entry.Title;
        textTitle.Color = Palette.Accent(game);
        var saved = GameDifficulties.Of(game);
        var record = Record(GameDialogOps.CurtScore(game), GameDialogOps.BestScore(game));
        var none = Record(0, 0);
        _easyMark.SetActive(saved == GameDifficulty.Easy);
        _hardMark.SetActive(saved == GameDifficulty.Hard);
        _easyRecord.Value = saved == GameDifficulty.Easy ? record : none;
        _hardRecord.Value = saved == GameDifficulty.Hard ? record : none;
    }

    private static string Record(int curt, int best) =>
        string.Format(CultureInfo.InvariantCulture, GameMainConfig.RecordStr, curt, best);

    protected internal override EscapeAnswer OnEscape()
    {
        if (!CanAnswer) return EscapeAnswer.Pass;
        OnClickExit();
        return EscapeAnswer.Handled;
    }

    private void OnClickExit() => CloseThen(() => { });

    private void OnClickGuide()
    {
        if (!CanAnswer) return;
        GameDifficulties.ResetGuide(gameName);
        LoadGame();
    }

    /// <summary>Presses a mode's button once the page answers; false while it does not yet.</summary>
    internal bool TryChoose(GameDifficulty target)
    {
        if (!CanAnswer) return false;
        OnClickMode(target);
        return true;
    }

    private void OnClickMode(GameDifficulty target)
    {
        if (!CanAnswer) return;
        var game = gameName;
        var saved = GameDifficulties.Of(game);
        if (saved == GameDifficulty.None)
        {
            GameDifficulties.Set(game, target);
            LoadGame();
        }
        else if (saved == target)
        {
            LoadGame();
        }
        else
        {
            UIDMsgBox.Show(SWITCH_MSG, MsgType.SureNorWithCancel, () =>
            {
                // The box may outlive the page (Esc on the page below); it answers for the game it asked about.
                GameDifficulties.ClearFor(game, target);
                LoadGame(game);
            });
        }
    }

    private void LoadGame() => LoadGame(gameName);

    private void LoadGame(GameName game)
    {
        var scene = GameCfgTable.Rows.First(r => r.Name == game).Scene;
        if (IsShowing() || isActived) ClosePage(this);
        LoadSceneControl.Instance.LoadSceneAsync(scene, game, null);
    }
}
