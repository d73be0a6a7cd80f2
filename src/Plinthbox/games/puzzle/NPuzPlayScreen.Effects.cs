/*
 * Shows the feedback the rules ask for around the board and reports the outcome of videos back to
 * them. BindEffects must run first, because the labels, hand and hammer are used without a null
 * check. The hammer takes two calls: PlayHammerSwing places it and looks up its animator and
 * particles, then PlayHammerStrike emits them and starts the delayed hide, which the next swing
 * cancels. Both video methods wrap their callbacks so that at most one answer reaches the caller.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The play screen's labels, hand, hammer, videos and the dialogs it opens for the rules.</summary>
public sealed partial class NPuzPlayScreen
{
    public const string HAMMER_CLIP = "cuizi_spine_anim";

    public SceneObject comboGood = null!;
    public SceneObject comboGreat = null!;
    public SceneObject comboPerfect = null!;
    public SceneObject guideHandObj = null!;
    public SceneObject propHammer = null!;
    public SceneObject? guideTip;
    public ClipAnimator? skeletonHammer;
    public ParticleBurst? particleHammer;

    private Tween? _hammerHide;

    internal void BindEffects(SceneObject good, SceneObject great, SceneObject perfect, SceneObject hand, SceneObject hammer)
    {
        comboGood = good;
        comboGreat = great;
        comboPerfect = perfect;
        guideHandObj = hand;
        propHammer = hammer;
    }

    public void ShowCombo(ComboType type)
    {
        // The camera effect replaces the labels here, so the method returns before touching them.
        if (AppConfig.IsGreatMoment)
        {
            EventManager.DispatchEvent(EventKey.EFFECTS_PLY, CameraEffType.Fireworks);
            return;
        }
        var shown = type switch
        {
            ComboType.Good => comboGood,
            ComboType.Great => comboGreat,
            ComboType.Perfect => comboPerfect,
            _ => null,
        };
        if (shown != null)
        {
            // Hidden first, so that its animation starts over.
            shown.SetActive(false);
            AudioControl.Instance.PlayVoiceSound(type switch
            {
                ComboType.Good => Audio.EFF_COMBO_GOOD,
                ComboType.Great => Audio.EFF_COMBO_GREAT,
                _ => Audio.EFF_COMBO_PERFECT,
            });
        }
        // One pass shows the chosen label and hides the other two. For a type without a label,
        // shown is null, matches none of them, and all three go off.
        foreach (var label in new[] { comboGood, comboGreat, comboPerfect }) label.SetActive(ReferenceEquals(label, shown));
    }

    public void ShowScore(int scoreNow, int scoreHigh, bool isTween) => menu?.ShowScore(scoreNow, scoreHigh, isTween);

    public void ShowAward(string numStr, int numLv) => UIDNPuzAward.Show(numStr, numLv);

    public void ShowGuideHand(bool show, Vector2 p)
    {
        if (guideHandObj.ActiveSelf != show) guideHandObj.SetActive(show);
        // The tip outlasts the hand: while isGuide holds it stays up even with show false, as
        // between two guide steps when no dots are listed. NPuzGuide clears isGuide before its
        // last call, so that call hides both.
        if (guideTip != null && guideTip.ActiveSelf != (show || Rules.isGuide)) guideTip.SetActive(show || Rules.isGuide);
        guideHandObj.Rect!.AnchoredPosition = p;
    }

    public void PlayHammerSwing(int col, int row)
    {
        particleHammer ??= propHammer.FindChild("UIParticle")?.GetComponent<ParticleBurst>();
        skeletonHammer ??= propHammer.FindChild("SkeletonHammer")?.GetComponent<ClipAnimator>();
        // A hide still pending from the last strike would otherwise switch the hammer off in the
        // middle of this swing.
        _hammerHide?.Kill();
        particleHammer?.Owner.SetActive(false);
        propHammer.Rect!.AnchoredPosition = DotPosition(col, row);
        propHammer.SetActive(true);
        skeletonHammer?.Stop();
        skeletonHammer?.Play(HAMMER_CLIP);
    }

    public void PlayHammerStrike()
    {
        if (particleHammer != null)
        {
            particleHammer.Owner.SetActive(true);
            particleHammer.Emit();
        }
        var hammer = propHammer;
        // The hammer stays visible for 0.8 seconds after the strike; the tween is kept so that a
        // new swing can kill it.
        _hammerHide = Tween.Delay(0.8f, () => hammer.SetActive(false));
    }

    public void ShowPropVideo(Action onReward, Action onNoReward)
    {
        // Shared by all four callbacks below: if a reward is followed by a closing event, only the
        // reward counts.
        var answered = false;
        void Once(Action action)
        {
            if (answered) return;
            answered = true;
            action();
        }
        var video = GGMobAdLoadRewarded.Instance;
        // A video that cannot start answers nothing; the prop would stay armed for ever.
        if (!video.IsInitAd(true) || video.IsLoading)
        {
            Once(onNoReward);
            return;
        }
        video
            .SetOnFailedToLoadEvent(() => Once(onNoReward))
            .SetOnFailedToShowEvent(() => Once(onNoReward))
            .SetOnNoRewardAdClosed(() => Once(onNoReward))
            .ShowMobAd(() => Once(onReward));
    }

    public void ShowGameOverAd(Action done)
    {
        var answered = false;
        void Once()
        {
            if (answered) return;
            answered = true;
            done();
        }
        var ad = GGMobAdLoadInterstitial.Instance;
        // An ad that cannot start answers nothing; the lost game would wait for it for ever.
        if (!ad.IsInitAd(false) || ad.IsLoading)
        {
            // Here done runs before ShowGameOverAd returns, so the caller must be ready for an
            // immediate answer.
            Once();
            return;
        }
        ad.SetOnFailedToLoadEvent(Once).SetOnFailedToShowEvent(Once).ShowMobAd(Once);
    }

    public void ShowRevive() => UIDRevive.Show(GameName.NumPuzzle);

    public void ShowEnd() => UIDEnd.Show(GameName.NumPuzzle);
}
