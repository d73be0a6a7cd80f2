using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The guided first game's finger and tips, and the props buttons' attention wobble. The finger
/// rests where the next launch should go and bobs until a launch hides it.
/// </summary>
public sealed partial class NRushGameBehaviour
{
    public static readonly string[] textTipArray =
    [
        "Tap to Start",
        "Tap the screen again and compose more numbers",
        "Tap this column to launch the Blocks",
        "Tap and drag the Life bar to change the launch position",
    ];

    private const float SHAKE_WAIT = 1f;
    private const float SHAKE_PLAY = 4f;

    /// <summary>Where the finger rests over the middle column, on the canvas.</summary>
    public static readonly Vector2 preserveFingerPos = NRushGameScene.OnCanvas(new Vector2(0, -300));

    private Tween? _fingerLoop;

    private void LoadGuide()
    {
        textTips.Owner.SetActive(true);
        textTips.Value = textTipArray[Math.Min(Runner!.StepTimes, textTipArray.Length - 1)];
        if (_rules.IsFinishGuide)
        {
            StopFinger();
            return;
        }
        PlaceFinger(preserveFingerPos);
    }

    /// <summary>After a launch settles during the guide: the next tip, and the finger where it points now.</summary>
    private void RefreshGuide()
    {
        if (_rules.IsFinishGuide) return;
        var step = Runner!.StepTimes;
        if (step >= textTipArray.Length) return;
        textTips.Owner.SetActive(true);
        textTips.Value = textTipArray[step];
        var pos = step switch
        {
            2 => preserveFingerPos + new Vector2(RushLayout.CELL_W * NRushGameScene.MAP_SCALE, 0),
            3 => NRushGameScene.OnCanvas(RushLayout.SlotPos(RushLauncher.SLOTS - 1)),
            _ => preserveFingerPos,
        };
        PlaceFinger(pos);
    }

    private void HideGuide()
    {
        textTips.Owner.SetActive(false);
        StopFinger();
    }

    private void PlaceFinger(Vector2 pos)
    {
        StopFinger();
        transFinger.SetActive(true);
        transFinger.Rect!.AnchoredPosition = pos;
        var rect = transFinger.Rect;
        _fingerLoop = Tween.Sequence()
            .Append(rect.DoAnchorPos(pos - new Vector2(0, 10), 0.5f))
            .Append(rect.DoAnchorPos(pos, 0.3f))
            .SetLoops(-1);
    }

    private void StopFinger()
    {
        _fingerLoop?.Kill();
        _fingerLoop = null;
        transFinger?.SetActive(false);
    }

    /// <summary>
    /// Every second, once the guide is done, one props button wobbles for four seconds, in turn; a
    /// paused board (a dialog, a prop being aimed) holds the wobble with the button at rest.
    /// </summary>
    private void StartShake()
    {
        var animators = Enumerable.Range(1, 3).Select(i => propsParent.FindChild("Prop" + i)?.GetComponent<ClipAnimator>()).ToArray();
        StartRoutine(new AttentionShake(animators, UIDMainHall.ANI_NAME, SHAKE_WAIT, SHAKE_PLAY,
            allowed: () => _rules.IsFinishGuide, holds: () => _rules.IsPuase).Run());
    }
}
