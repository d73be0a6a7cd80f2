/*
 * Writes an integer to the object's Text, at once or through a half-second roll that redraws it on
 * each tween step. Init finds the text on first use, and a new display kills the roll before it. A
 * roll sets previousNum only on completion, just before callBack runs.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>Shows a number on the object's text, rolling up or down to a new value.</summary>
public class TweenScrollNum : Component
{
    private const float RollSeconds = 0.5f;

    private Text? _text;
    private Tween? _roll;

    /// <summary>The number shown at rest; every roll starts from it.</summary>
    public int previousNum;
    public bool isInit;

    private void Init()
    {
        if (isInit) return;
        isInit = true;
        _text = GetComponent<Text>();
        if (_text == null) Logger.Error("TweenScrollNum Text is Null！");
    }

    public void PlayNormalNum(int num)
    {
        Init();
        _roll?.Kill();
        previousNum = num;
        Show(num);
    }

    public void PlayTweenNum(int num, Action? callBack)
    {
        if (num == previousNum) return;
        Init();
        _roll?.Kill();
        var from = previousNum;
        var t = 0f;
        _roll = Tween.To(() => t, v =>
            {
                t = v;
                // Rounds up: rolling 10 to 13, v = 0.5 gives 11.5 and shows 12; rolling 13 to 10
                // shows 12 there as well.
                Show((int)Math.Ceiling(from + (double)(num - from) * v));
            }, 1f, RollSeconds)
            .SetTarget(this)
            .OnComplete(() =>
            {
                previousNum = num;
                Show(num);
                callBack?.Invoke();
            });
    }

    private void Show(int num)
    {
        if (_text != null) _text.Value = EngineHelper.GetFormatScoreNum(num);
    }
}
