/*
 * Each call flattens the banner to zero height and starts one tween sequence that stretches it,
 * waits and deactivates it, replacing any sequence still running.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>The new-best banner: it unfolds vertically, shows the score a moment, and goes.</summary>
public sealed class NTenGameHigh : Component
{
    public const string TEXT_SCORE = "_textScore";
    public const float GROW_SECONDS = 0.5f;
    public const float HOLD_SECONDS = 1f;

    private Text? _textScore;
    private Tween? _play;

    public int ShownScore { get; private set; }

    public void PlayScore(int score)
    {
        _textScore ??= Owner.FindDeep(TEXT_SCORE)?.GetComponent<Text>();
        // Left alive, an earlier sequence would hide the banner partway through this showing.
        _play?.Kill();
        Owner.SetActive(true);
        ShownScore = score;
        if (_textScore != null) _textScore.Value = EngineHelper.GetFormatScoreNum(score);
        Transform.LocalScale = new System.Numerics.Vector3(1f, 0f, 1f);
        // OutBack overshoots full height before settling; the banner hides after 0.5 + 1 = 1.5
        // seconds.
        _play = Tween.Sequence()
            .Append(Tween.To(() => Transform.LocalScale.Y, y => Transform.LocalScale = Transform.LocalScale with { Y = y }, 1f, GROW_SECONDS).SetEase(Ease.OutBack))
            .AppendInterval(HOLD_SECONDS)
            .AppendCallback(() => Owner.SetActive(false))
            .SetTarget(this);
    }

    /// <summary>
    /// The sequence's callbacks use this transform and owner, so it must not outlive them.
    /// </summary>
    protected override void OnDestroy() => _play?.Kill();
}
