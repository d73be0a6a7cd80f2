using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The Puzzle menu around the board: the current and best score, the exit button and the three prop
/// buttons with their prices. The buttons shake in turn to draw the eye; during the guide they all
/// refuse with a message.
/// </summary>
public sealed class NPuzGameUIMeun : Component
{
    public const string GUIDE_FIRST = "Please Complete The Guide First";
    public const string NO_UNDO = "No Action To Undo";
    /// <summary>
    /// Shaker registers the clip under this name and ShakeCycle plays it by the same name.
    /// </summary>
    public const string aniName = "btn_gift";
    /// <summary>How far the prop row may sit from its mark before it is nudged up.</summary>
    private const float NUDGE_FROM = 51f;
    /// <summary>
    /// The nudge is the distance beyond NUDGE_FROM, capped here: 60 units apart moves the row up 9,
    /// 100 apart moves it up 25.
    /// </summary>
    private const float NUDGE_MAX = 25f;

    public TweenScrollNum textScoreHigh = null!;
    public TweenScrollNum textScoreNow = null!;
    public RectTransform rectTransPlyProps = null!;
    public KitButton btnRemove = null!;
    public KitButton btnLight = null!;
    public KitButton btnUndo = null!;
    public KitButton btnExit = null!;
    private AttentionShake? _attention;

    /// <summary>The button whose shake is on, or comes next.</summary>
    public int shakeIndex => _attention?.Index ?? 0;
    public ClipAnimator[] aniShakeArray = [];
    public Routine? playShakeCor;

    private NPuzGameControl? _rules;
    private bool _isInit;

    /// <summary>
    /// Uses the bound rules, or looks up the singleton on first use and keeps it.
    /// </summary>
    private NPuzGameControl Rules => _rules ??= NPuzGameControl.Instance;

    internal void BindRules(NPuzGameControl rules) => _rules = rules;

    /// <summary>The buttons of <see cref="aniShakeArray"/>, in its order.</summary>

    private static int PriceOf(int index) => NPuzGameConfig.PROPS_COST_COIN[index];

    private static int Coins => GameMainData.Instance.PlyInfoData.coin;

    /// <summary>Finds its parts, shows the prices, nudges the prop row and starts the shake cycle.</summary>
    public void Init()
    {
        if (_isInit) return;
        _isInit = true;
        var score = Owner.FindChild("_plyScore")!;
        textScoreHigh = score.FindDeep("_textHigh")!.GetOrAddComponent<TweenScrollNum>();
        textScoreNow = score.FindChild("_textNow")!.GetOrAddComponent<TweenScrollNum>();
        btnExit = Owner.FindChild("_btnExit")!.GetComponent<KitButton>()!;
        var props = Owner.FindChild("_plyProps")!;
        rectTransPlyProps = props.Rect!;
        btnRemove = props.FindChild("_btnRemove")!.GetComponent<KitButton>()!;
        btnLight = props.FindChild("_btnLight")!.GetComponent<KitButton>()!;
        btnUndo = props.FindChild("_btnUndo")!.GetComponent<KitButton>()!;
        SetPrice(btnLight, PriceOf(1));
        SetPrice(btnUndo, PriceOf(2));
        aniShakeArray = [Shaker(btnRemove), Shaker(btnLight), Shaker(btnUndo)];
        btnExit.OnClick.AddListener(OnClickExit);
        btnRemove.OnClick.AddListener(OnClickRemove);
        btnLight.OnClick.AddListener(OnClickLight);
        btnUndo.OnClick.AddListener(OnClickUndo);
        if (Owner.FindChild("_propsPos") is { } mark)
        {
            var d = Math.Abs(Math.Abs(mark.Rect!.AnchoredPosition.Y) - Math.Abs(rectTransPlyProps.AnchoredPosition.Y));
            if (d > NUDGE_FROM) rectTransPlyProps.AnchoredPosition += new System.Numerics.Vector2(0, Math.Min(NUDGE_MAX, d - NUDGE_FROM));
        }
        ShowFirstGame(true);
        // Without end: a second of rest, then one button shakes for four seconds; the next one after it.
        _attention = new AttentionShake(aniShakeArray, aniName, GameMainConfig.TWEEN_SHAKE_TIME_1, GameMainConfig.TWEEN_SHAKE_TIME_4,
            allowed: () => !Rules.isGuide);
        playShakeCor = StartRoutine(_attention.Run());
    }

    private static void SetPrice(KitButton button, int price)
    {
        if (button.Owner.Find("_textCoin/Text")?.GetComponent<Text>() is { } text)
            text.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    private static ClipAnimator Shaker(KitButton button)
    {
        var animator = button.Owner.GetOrAddComponent<ClipAnimator>();
        // An animator that already has the clip keeps it, so the clip is not added twice.
        if (animator.GetClip(aniName) == null)
            animator.AddClip(new AnimationClip(aniName, 0.8f, (t, pose, time) =>
            {
                var u = time / 0.8f;
                // Two full swings per loop, fading to half strength: at 0.1 s, u is 0.125 and the
                // tilt is 8 * 1 * 0.9375 = 7.5 degrees. The sine is 0 at both ends, so the loop
                // joins without a jump.
                t.LocalRotationZ = pose.RotationZ + 8f * MathF.Sin(u * 4f * MathF.PI) * (1f - u * 0.5f);
            }) { Loop = true });
        return animator;
    }

    public void ShowScore(int scoreNow, int scoreHigh, bool isTween)
    {
        // The rules send the score while the game starts, which may come before Init has found the
        // text fields.
        if (!_isInit) Init();
        if (isTween)
        {
            textScoreNow.PlayTweenNum(scoreNow, null);
            textScoreHigh.PlayTweenNum(scoreHigh, null);
        }
        else
        {
            textScoreNow.PlayNormalNum(scoreNow);
            textScoreHigh.PlayNormalNum(scoreHigh);
        }
    }

    /// <summary>While the first paid prop is a video's, tips and undo show the video mark instead of their price.</summary>
    private void ShowFirstGame(bool first)
    {
        foreach (var button in new[] { btnLight, btnUndo })
        {
            button.Owner.FindChild("_textCoin")?.SetActive(!first);
            button.Owner.FindChild("_objVideo")?.SetActive(first);
        }
    }

    /// <summary>
    /// Answers and reports in one call: true means the message was shown and the caller must stop.
    /// </summary>
    private bool RefusedByGuide()
    {
        if (!Rules.isGuide) return false;
        UIDFloatingMsg.Show(GUIDE_FIRST);
        return true;
    }

    public void OnClickExit()
    {
        if (RefusedByGuide()) return;
        UIDPause.Show(GameName.NumPuzzle);
    }

    public void OnClickRemove()
    {
        if (RefusedByGuide()) return;
        // No price or coin check is made here; the press goes straight to the rules.
        Rules.ShowPropsRemove();
    }

    public void OnClickLight()
    {
        if (RefusedByGuide()) return;
        var rules = Rules;
        // Lit tips go out for free, whatever pays for the next ones.
        if (rules.tipStatus == TipStatus.Light)
        {
            rules.ShowClickPropsLight();
            return;
        }
        if (rules.IsFirstGame)
        {
            // The prop runs first and EndFirstGame after it, so IsFirstGame is still true while
            // the prop runs. The second callback is empty: if that one is called, the flag and
            // marks stay and the next press offers the video again.
            rules.playScreen?.ShowPropVideo(() =>
            {
                rules.ShowClickPropsLight();
                EndFirstGame();
            }, () => { });
            return;
        }
        // Having exactly the price is enough. This method only compares the coins and takes none
        // itself, unlike undo.
        if (Coins < PriceOf(1))
        {
            UIDWatchAd.Show();
            return;
        }
        rules.ShowClickPropsLight();
    }

    public void OnClickUndo()
    {
        if (RefusedByGuide()) return;
        var rules = Rules;
        // Comes before both ways of paying, so that no video is watched and no coins are spent
        // when there is no move to take back.
        if (!rules.CanUndo())
        {
            UIDFloatingMsg.Show(NO_UNDO);
            return;
        }
        if (rules.IsFirstGame)
        {
            // Undoes and counts the use as the coin path does, but takes no coins.
            rules.playScreen?.ShowPropVideo(() =>
            {
                rules.ShowPropsUndo();
                BackendControl.Instance.EventPuzzlePropsUndo();
                GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
                EndFirstGame();
            }, () => { });
            return;
        }
        if (Coins < PriceOf(2))
        {
            UIDWatchAd.Show();
            return;
        }
        rules.ShowPropsUndo();
        BackendControl.Instance.EventPuzzlePropsUndo();
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.PropsTimes, 1);
        // The price goes in as a negative change, after the undo has been carried out.
        GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -PriceOf(2));
    }

    private void EndFirstGame()
    {
        var rules = Rules;
        // Once the flag is cleared a repeated call does nothing, so the event is not reported
        // again and the marks are not touched.
        if (!rules.IsFirstGame) return;
        ShowFirstGame(false);
        rules.IsFirstGame = false;
        BackendControl.Instance.EventGameFirstPropsVideo();
    }
}
