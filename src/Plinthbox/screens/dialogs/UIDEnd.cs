/*
 * Show passes the game as page data, and GameDialogPage checks it before calling OnShow, which
 * fills the texts found in Awake. Both ways out go through CloseThen, so the page closes before a
 * new game starts or the scene unloads, and a press on a closed page does nothing.
 */
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The end of a game: its score and best. Continue starts a new game; Home, the corner close and
/// Esc leave for the hall.
/// </summary>
public sealed class UIDEnd : GameDialogPage
{
    public Text textCurtScore = null!;
    public Text textBestScore = null!;
    private KitButton _continue = null!;

    public UIDEnd() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDEnd), UIDEndView.Build);

    public static void Show(GameName gameName) => ShowPage<UIDEnd>(gameName);

    protected override void Awake(SceneObject go)
    {
        textCurtScore = FindChild<Text>(UIDEndView.TEXT_CURT);
        textBestScore = FindChild<Text>(UIDEndView.TEXT_BEST);
        _continue = FindChild<KitButton>(UIDEndView.BTN_CONTINUE);
        _continue.OnClick.AddListener(OnClickContinue);
        FindChild<KitButton>(UIDEndView.BTN_HOME).OnClick.AddListener(OnClickHome);
        FindChild<KitButton>(UIDEndView.BTN_CLOSE).OnClick.AddListener(OnClickHome);
    }

    /// <summary>Enter / Space play on: a new game.</summary>
    protected internal override KitButton? PrimaryButton => CanAnswer ? _continue : null;

    protected override void OnShow(GameName game)
    {
        // The scores are read here and not refreshed later, so the game's data must hold the final
        // values before Show is called.
        textCurtScore.Value = EngineHelper.GetFormatScoreNum(GameDialogOps.CurtScore(game));
        textCurtScore.Color = Palette.Accent(game);
        textBestScore.Value = EngineHelper.GetFormatScoreNum(GameDialogOps.BestScore(game));
        // Comes after the score is set, so the trophy and text are centred for the new number.
        ViewKit.CentreWithIcon(FindChild(UIDEndView.IMG_BEST), textBestScore);
        AudioControl.Instance.PlayEffectSound(Audio.EFF_TEN_GAME_OVER, 0f, 1f);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (!CanAnswer) return EscapeAnswer.Pass;
        OnClickHome();
        return EscapeAnswer.Handled;
    }

    private void OnClickContinue()
    {
        // Read before closing, so the callback that runs after ClosePage does not depend on what
        // the page holds by then.
        var game = gameName;
        CloseThen(() => GameDialogOps.NewGame(game));
    }

    private void OnClickHome() => CloseThen(() => LoadSceneControl.Instance.UnloadScene(null));
}
