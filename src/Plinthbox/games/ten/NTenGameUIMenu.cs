using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The Ten menu: the current and best scores, rolling to each new value; the three prop buttons
/// that shake in turn; the exit button that pauses the game; and the tutorial's hold on the undo button.
/// </summary>
public sealed class NTenGameUIMenu : Component
{
    public const string BTN_EXIT = "_btnExit";
    public const string PROPS_GROUP = "_propsBtnGroup";
    public const string GUIDE_POINT = "_guidePoint";
    public const string BTN_UNDO = "_btnUndo";
    public const string BTN_CREATE = "_btnCreate";
    public const string BTN_CLEAR = "_btnClear";
    public const string TEXT_COIN = "_textCoin";
    public const string OBJ_VIDEO = "_objVideo";
    public const string TEXT_SCORE_CURT = "_textScoreCurt";
    public const string TEXT_SCORE_HIGH = "_textScoreHigh/_text";
    public const string GIFT_CLIP = "btn_gift";

    public static NTenGameUIMenu? instance;

    public SceneObject? guideObj;
    public KitButton[] propsButtons = [];
    private TweenScrollNum? _scoreCurt;
    private TweenScrollNum? _scoreHigh;
    private SceneObject? _guidePoint;
    private Action<EventMessageArgs?>? _onScore;
    private Action<EventMessageArgs?>? _onHigh;

    public void Init()
    {
        instance = this;
        var manager = NTenGameManager.Instance;
        Owner.Find(BTN_EXIT)?.GetComponent<KitButton>()?.OnClick.AddListener(OnClickExit);
        var group = Owner.Find(PROPS_GROUP);
        _guidePoint = group?.FindChild(GUIDE_POINT);
        string[] names = [BTN_UNDO, BTN_CREATE, BTN_CLEAR];
        Action[] clicks = [manager.OnClickUndo, manager.OnClickRefresh, manager.OnClickClean];
        propsButtons = new KitButton[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            propsButtons[i] = group?.FindChild(names[i])?.GetComponent<KitButton>()!;
            propsButtons[i]?.OnClick.AddListener(clicks[i]);
        }
        SetPriceLabels(manager.IsFirstGame);
        _scoreCurt = Owner.Find(TEXT_SCORE_CURT)?.GetOrAddComponent<TweenScrollNum>();
        _scoreHigh = Owner.Find(TEXT_SCORE_HIGH)?.GetOrAddComponent<TweenScrollNum>();
        var info = NTenGameData.Instance.GameInfo;
        _scoreCurt?.PlayNormalNum(info.curt_score);
        _scoreHigh?.PlayNormalNum(info.best_score);
        _onScore = args => _scoreCurt?.PlayTweenNum(args?.Get<int>(nameof(EventKey.GAME_TEN_SCORE)) ?? 0, null);
        _onHigh = args => _scoreHigh?.PlayTweenNum(args?.Get<int>(nameof(EventKey.GAME_TEN_HIGH)) ?? 0, null);
        EventManager.AddEventListener(EventKey.GAME_TEN_SCORE, _onScore);
        EventManager.AddEventListener(EventKey.GAME_TEN_HIGH, _onHigh);
        // The props shake in turn, one at a time, with a second of rest, except while the tutorial is shown.
        var animators = propsButtons.Select(b => b?.GetComponent<ClipAnimator>()).ToArray();
        StartRoutine(new AttentionShake(animators, GIFT_CLIP, GameMainConfig.TWEEN_SHAKE_TIME_1, GameMainConfig.TWEEN_SHAKE_TIME_4,
            allowed: () => !TutorialManager.IsShown).Run());
    }

    private void OnClickExit()
    {
        NTenGameManager.Instance.isCanClick = false;
        UIDPause.Show(GameName.NumTen);
    }

    /// <summary>The refresh and clean buttons show their price, or the video mark while the first game's offer stands.</summary>
    private void SetPriceLabels(bool firstGame)
    {
        for (var i = 1; i < propsButtons.Length; i++)
        {
            if (propsButtons[i] == null) continue;
            var coin = propsButtons[i].Owner.FindChild(TEXT_COIN);
            coin?.SetActive(!firstGame);
            propsButtons[i].Owner.FindChild(OBJ_VIDEO)?.SetActive(firstGame);
            if (coin?.FindDeep("Label")?.GetComponent<Text>() is { } text) text.Value = NTenGameConfig.PROPS_COST_COIN[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ShowPropsCoin() => SetPriceLabels(false);

    /// <summary>The tutorial's hand points here to ask for undo.</summary>
    public Vector2 GetGuideUndoPoint() => _guidePoint?.Rect is { } rect ? LayoutOf(rect) : Vector2.Zero;

    /// <summary>The point in the menu canvas's own units, for the hand that lives on another canvas of the same size.</summary>
    private static Vector2 LayoutOf(RectTransform rect)
    {
        var p = Vector2.Zero;
        for (var r = rect; r != null && r.Owner.Parent != null; r = r.Owner.Parent.Rect) p += r.AnchoredPosition;
        return p;
    }

    public void ShowGuideBackground() => guideObj?.SetActive(true);

    public void HideGuideBackground() => guideObj?.SetActive(false);

    /// <summary>The prop buttons come over the guide background, the undo button last of them.</summary>
    public void ShowGuideBtnUndoTop()
    {
        if (propsButtons.FirstOrDefault() is not { } undo) return;
        _groupIndex = undo.Owner.Parent?.SiblingIndex ?? 0;
        undo.Owner.Parent?.SetSiblingIndex(int.MaxValue);
        undo.Owner.SetSiblingIndex(int.MaxValue);
        guideObj?.SetActive(true);
    }

    public void ShowGuideBtnUndoBottom()
    {
        if (propsButtons.FirstOrDefault() is not { } undo) return;
        undo.Owner.SetSiblingIndex(0);
        undo.Owner.Parent?.SetSiblingIndex(_groupIndex);
    }

    private int _groupIndex;

    protected override void OnDestroy()
    {
        if (_onScore != null) EventManager.RemoveEventListener(EventKey.GAME_TEN_SCORE, _onScore);
        if (_onHigh != null) EventManager.RemoveEventListener(EventKey.GAME_TEN_HIGH, _onHigh);
        if (instance == this) instance = null;
    }
}
