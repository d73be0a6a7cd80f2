using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The pause page of a running game. Continue, the corner close and Esc resume; Try again starts a
/// new game; Home leaves for the hall; the guide replays the game's guide.
/// </summary>
public sealed class UIDPause : GameDialogPage
{
    public Text textScore = null!;
    public Text textCaption = null!;
    private KitButton _continue = null!;

    public UIDPause() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDPause), UIDPauseView.Build);

    public static void Show(GameName gameName) => ShowPage<UIDPause>(gameName);

    protected override void Awake(SceneObject go)
    {
        textScore = FindChild<Text>(UIDPauseView.TEXT_SCORE);
        textCaption = FindChild<Text>(UIDPauseView.TEXT_CAPTION);
        _continue = FindChild<KitButton>(UIDPauseView.BTN_CONTINUE);
        _continue.OnClick.AddListener(OnClickContinue);
        FindChild<KitButton>(UIDPauseView.BTN_CLOSE).OnClick.AddListener(OnClickContinue);
        FindChild<KitButton>(UIDPauseView.BTN_TRY_AGAIN).OnClick.AddListener(OnClickTryAgain);
        FindChild<KitButton>(UIDPauseView.BTN_HOME).OnClick.AddListener(OnClickHome);
        FindChild<KitButton>(UIDPauseView.BTN_GUIDE).OnClick.AddListener(OnClickGuide);
    }

    /// <summary>Ten shows its running score as it stands; the others their best, grouped by thousands.</summary>
    protected override void OnShow(GameName game)
    {
        if (game == GameName.NumTen)
        {
            textCaption.Value = "SCORE";
            textScore.Value = GameDialogOps.CurtScore(game).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            textCaption.Value = "BEST";
            textScore.Value = EngineHelper.GetFormatScoreNum(GameDialogOps.BestScore(game));
        }
        textScore.Color = Palette.Accent(game);
        GameDialogOps.SetRushPause(game, true);
    }

    /// <summary>Enter / Space resume, as Continue does.</summary>
    protected internal override KitButton? PrimaryButton => CanAnswer ? _continue : null;

    protected internal override EscapeAnswer OnEscape()
    {
        if (!CanAnswer) return EscapeAnswer.Pass;
        OnClickContinue();
        return EscapeAnswer.Handled;
    }

    private void OnClickContinue()
    {
        var game = gameName;
        CloseThen(() =>
        {
            GameDialogOps.SetRushPause(game, false);
            GameDialogOps.AllowTenInput(game);
        });
    }

    /// <summary>A new game and the guide clear Rush's pause themselves; Home takes the board away.</summary>
    private void OnClickTryAgain()
    {
        var game = gameName;
        CloseThen(() => GameDialogOps.NewGame(game));
    }

    private void OnClickHome() => CloseThen(() => LoadSceneControl.Instance.UnloadScene(null));

    private void OnClickGuide()
    {
        var game = gameName;
        CloseThen(() => GameDialogOps.ReplayGuide(game));
    }
}
