using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The revive offer after a lost game: revive for coins or a rewarded video, or give up into a new
/// game. The offer runs out after a few seconds, which counts as No thanks; Esc is No thanks too.
/// </summary>
public sealed class UIDRevive : GameDialogPage
{
    public const string GOLD_SHORTAGE = "Gold Shortage";

    public SceneObject mergeNum = null!;
    public SceneObject rushNum = null!;
    public Text textNum = null!;
    public KitProgressBar imgCd = null!;
    private bool _countdownRunning;
    private float _countdownLeft;
    private KitButton _coin = null!;

    public UIDRevive() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDRevive), UIDReviveView.Build);

    public static void Show(GameName gameName) => ShowPage<UIDRevive>(gameName);

    /// <summary>The part of the countdown still to run, from 1 down to 0.</summary>
    public float CountdownFill => imgCd.Amount;

    protected override void Awake(SceneObject go)
    {
        mergeNum = FindChild(UIDReviveView.MERGE_NUM);
        rushNum = FindChild(UIDReviveView.RUSH_NUM);
        textNum = FindChild<Text>(UIDReviveView.TEXT_NUM);
        imgCd = FindChild<KitProgressBar>(UIDReviveView.IMG_CD);
        FindChild<Text>(UIDReviveView.TEXT_COIN).Value = GameMainConfig.REVIVE_COIN_COST.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _coin = FindChild<KitButton>(UIDReviveView.BTN_COIN);
        _coin.OnClick.AddListener(OnClickCoin);
        FindChild<KitButton>(UIDReviveView.BTN_AD).OnClick.AddListener(OnClickAd);
        FindChild<KitButton>(UIDReviveView.BTN_NO_THANKS).OnClick.AddListener(OnClickNoThanks);
    }

    /// <summary>Enter / Space revive for coins, as the coin button does (short of coins, it says so).</summary>
    protected internal override KitButton? PrimaryButton => CanAnswer ? _coin : null;

    protected override void OnShow(GameName game)
    {
        mergeNum.SetActive(game == GameName.NumMerge);
        rushNum.SetActive(game == GameName.NumRush);
        textNum.Owner.SetActive(game is GameName.NumTen or GameName.NumPuzzle);
        switch (game)
        {
            case GameName.NumMerge:
                var merged = NMergeGameData.Instance.GameInfo.synthetic_num_max;
                UIDReviveView.SetTile(mergeNum, merged, merged);
                break;
            case GameName.NumRush:
                var rushed = NRushGameData.Instance.GameInfo.synthetic_num_max;
                UIDReviveView.SetTile(rushNum, rushed, (int)Math.Log2(Math.Max(1, rushed)));
                break;
            default:
                textNum.Value = EngineHelper.GetFormatScoreNum(GameDialogOps.CurtScore(game));
                textNum.Color = Palette.Accent(game);
                break;
        }
        _countdownLeft = GameMainConfig.REVIVE_WAIT_TIME;
        _countdownRunning = true;
        imgCd.Amount = 1f;
        AudioControl.Instance.PlayEffectSound(Audio.EFF_TEN_GAME_OVER, 0f, 1f);
    }

    protected override void Tick()
    {
        if (!_countdownRunning) return;
        _countdownLeft -= GameTime.UnscaledDeltaTime;
        imgCd.Amount = Math.Clamp(_countdownLeft / GameMainConfig.REVIVE_WAIT_TIME, 0f, 1f);
        if (_countdownLeft > 0f) return;
        VibrationControl.Instance.Haptic(HapticKind.MediumImpact);
        OnClickNoThanks();
    }

    protected internal override EscapeAnswer OnEscape()
    {
        if (!CanAnswer) return EscapeAnswer.Pass;
        OnClickNoThanks();
        return EscapeAnswer.Handled;
    }

    /// <summary>Not enough coins leaves the offer and its countdown running.</summary>
    private void OnClickCoin()
    {
        if (!CanAnswer) return;
        if (GameMainData.Instance.PlyInfoData.coin < GameMainConfig.REVIVE_COIN_COST)
        {
            UIDFloatingMsg.Show(GOLD_SHORTAGE);
            return;
        }
        var game = gameName;
        _countdownRunning = false;
        CloseThen(() =>
        {
            ReviveFor(game, byVideo: false);
            GameMainData.Instance.UpdatePlyInfo(PlyInfoType.Coin, -GameMainConfig.REVIVE_COIN_COST);
        });
    }

    /// <summary>
    /// The page goes at once; the video decides. Only one of its answers counts, so a failure
    /// reported after the reward cannot also end the game.
    /// </summary>
    private void OnClickAd()
    {
        if (!CanAnswer) return;
        var game = gameName;
        _countdownRunning = false;
        CloseThen(() =>
        {
            var answered = false;
            void GiveUpOnce()
            {
                if (answered) return;
                answered = true;
                GameDialogOps.NewGame(game);
            }
            var video = GGMobAdLoadRewarded.Instance;
            // A video that cannot start answers nothing at all; the lost game would wait for it for ever.
            if (!video.IsInitAd(true) || video.IsLoading)
            {
                Logger.Info("UIDRevive: the rewarded video cannot start now; the game starts over.");
                GiveUpOnce();
                return;
            }
            video
                .SetOnFailedToLoadEvent(GiveUpOnce)
                .SetOnFailedToShowEvent(GiveUpOnce)
                .SetOnNoRewardAdClosed(GiveUpOnce)
                .ShowMobAd(() =>
                {
                    if (answered) return;
                    answered = true;
                    ReviveFor(game, byVideo: true);
                });
        });
    }

    private void OnClickNoThanks()
    {
        if (!CanAnswer) return;
        var game = gameName;
        _countdownRunning = false;
        CloseThen(() =>
        {
            GameDialogOps.NewGame(game);
            ReviveEvents.NoThanks(game);
        });
    }

    private static void ReviveFor(GameName game, bool byVideo)
    {
        if (byVideo) ReviveEvents.Video(game);
        else ReviveEvents.Coin(game);
        GameDialogOps.Revive(game);
    }
}
