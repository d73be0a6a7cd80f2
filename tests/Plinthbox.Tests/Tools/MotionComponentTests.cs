/*
 * Runs the motion components for alpha, position and scale on a headless host and reads the
 * animated value back from the scene object. Most tests share one panel whose image starts
 * transparent: Fade adds a configured one-second fade, Run advances the host, and Alpha reads the
 * result. The data-driven tests build their own objects to cover missing targets and the other
 * kinds of motion. The host's count of active tweens shows whether a tween was kept, killed or
 * never built.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tools;

public class MotionComponentTests
{
    /// <summary>
    /// The fade moves by 1 per second, so this allows about 0.02 s of timing error.
    /// </summary>
    private const float Tolerance = 0.02f;
    private readonly ToolHost _t = new();
    private readonly SceneObject _panel = ToolHost.Panel();
    private readonly Image _image;

    /// <summary>
    /// Alpha 0 is the start of a fade that takes its start value from the object.
    /// </summary>
    public MotionComponentTests() => _image = _panel.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });

    private float Alpha => _image.Color.A;

    // A one-second linear fade from 0 to 1 that plays as soon as it is enabled.
    private MotionAlpha Fade(Action<MotionAlpha>? configure = null)
    {
        var m = new MotionAlpha { duration = 1f, endAlpha = 1f, isStartRun = true };
        // Settings must be applied before AddComponent, because the panel is active and the
        // component acts on them as soon as it is added.
        configure?.Invoke(m);
        return _panel.AddComponent(m);
    }

    private void Run(float seconds) => _t.Host.RunSeconds(seconds);

    [Fact]
    public void A_start_run_fade_reaches_its_end_and_stays_alive()
    {
        var completed = 0;
        Fade(m => m.onTweenComplete = () => completed++);

        Run(0.5f);
        Assert.InRange(Alpha, 0.5f - Tolerance, 0.5f + Tolerance);
        // Together 1.1 s, safely past the end. The active count of 1 shows that the finished tween
        // is kept so that it can be played again.
        Run(0.6f);

        Assert.Equal((1f, 1, 1), (Alpha, completed, _t.Host.Tweens.ActiveCount));
    }

    [Fact]
    public void Without_start_run_it_waits_for_play_forward()
    {
        var m = Fade(m => m.isStartRun = false);
        Run(0.5f);
        Assert.Equal(0f, Alpha);

        m.OnPlayForward();
        Run(1.1f);

        Assert.Equal(1f, Alpha);
    }

    [Theory]
    [InlineData(true, 0.3f, 0f)]
    [InlineData(false, 0.3f, 0.3f)]
    public void The_start_value_comes_from_the_object_or_the_template(bool auto, float templateStart, float expected)
    {
        Fade(m =>
        {
            m.isStartRun = false;
            m.isAutoStartValue = auto;
            m.startAlpha = templateStart;
        });

        // No frame has run, so the start value is written while the component is being added. With
        // auto on, the template's 0.3 is ignored and the image keeps its 0.
        Assert.Equal(expected, Alpha);
    }

    [Theory]
    [InlineData(0, 1f, true)]
    [InlineData(2, 0.5f, false)]
    public void Loops_need_a_positive_count(int loopCount, float alphaAfterOneAndAHalfSeconds, bool logsError)
    {
        Fade(m =>
        {
            m.isLoop = true;
            m.loopCount = loopCount;
            m.loopType = LoopType.Restart;
        });

        // With two restarting loops, 1.5 s is half way through the second pass, hence 0.5. A count
        // of 0 logs the error and plays once, so alpha rests at 1.
        Run(1.5f);

        Assert.InRange(Alpha, alphaAfterOneAndAHalfSeconds - Tolerance, alphaAfterOneAndAHalfSeconds + Tolerance);
        Assert.Equal(logsError, _t.Logged(LogKind.Error, "MotionBase loopCount is 0"));
    }

    /// <summary>
    /// Each row holds a builder, whether the bare object gets a layout, and the warning. The alpha
    /// rows have a layout but lack the component to fade; the other two lack the layout itself.
    /// Logged compares whole messages, so the trailing spaces count.
    /// </summary>
    public static TheoryData<Func<SceneObject, MotionBase>, bool, string> MissingTargets => new()
    {
        { o => o.AddComponent(new MotionAlpha { tweenAlphaType = TweenAlphaType.CanvasGroup }), true, "MotionAlpha CanvasGroup is Null " },
        { o => o.AddComponent(new MotionAlpha { tweenAlphaType = TweenAlphaType.Image }), true, "MotionAlpha Image is Null " },
        { o => o.AddComponent(new MotionPosition { tweenPosType = TweenPosType.AnchorPos }), false, "MotionPosition RectTransform is Null " },
        { o => o.AddComponent(new MotionScale { tweenScaleType = TweenScaleType.SizeDelta }), false, "MotionPosition RectTransform is Null " },
    };

    [Theory]
    [MemberData(nameof(MissingTargets))]
    public void A_missing_target_warns_and_builds_nothing(Func<SceneObject, MotionBase> add, bool layout, string warning)
    {
        var bare = new SceneObject("Bare", null, layout);
        var m = add(bare);

        // With no tween built, playing must log an error instead of throwing.
        m.OnPlayForward();
        Run(0.1f);

        Assert.True(_t.Logged(LogKind.Warning, warning));
        Assert.True(_t.Logged(LogKind.Error, "MotionBase selfTween is null"));
        Assert.Equal(0, _t.Host.Tweens.ActiveCount);
    }

    // Alpha after half a second of play, then half a second switched off, then a quarter second back on.
    [Theory]
    [InlineData(TargetDisable.RestartTweenWhenEnable, 0.5f, 0.25f)]
    [InlineData(TargetDisable.PauseTween, 0.5f, 0.75f)]
    [InlineData(TargetDisable.DoNothing, 1f, 1f)]
    public void Switching_the_object_off_and_on(TargetDisable mode, float whileOff, float afterBackOn)
    {
        Fade(m => m.targetDisable = mode);
        Run(0.5f);

        // The fade is at 0.5 here. Restart and pause both hold it there while the object is off,
        // but afterwards restart begins again at 0 and reaches 0.25, while pause goes on to 0.75.
        // DoNothing lets the fade run to 1 even while the object is off.
        _panel.SetActive(false);
        Run(0.5f);
        Assert.InRange(Alpha, whileOff - Tolerance, whileOff + Tolerance);
        _panel.SetActive(true);
        Run(0.25f);

        Assert.InRange(Alpha, afterBackOn - Tolerance, afterBackOn + Tolerance);
    }

    [Fact]
    public void Restart_on_enable_rebuilds_a_stopped_tween_from_where_the_object_is()
    {
        var m = Fade();
        Run(0.5f);
        // Stopping kills the tween and leaves alpha at 0.5, so enabling has nothing to restart and
        // must build a new tween. That one takes 0.5 as its start, not the first fade's 0.
        m.OnStop();
        Assert.Equal(0, _t.Host.Tweens.ActiveCount);

        _panel.SetActive(false);
        _panel.SetActive(true);
        Run(0.5f);

        // A fresh 0.5 → 1 fade, half way through.
        Assert.InRange(Alpha, 0.75f - Tolerance, 0.75f + Tolerance);
        Assert.Equal(1, _t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Switching_off_before_it_ever_played_leaves_it_waiting()
    {
        Fade(m =>
        {
            m.isStartRun = false;
            m.targetDisable = TargetDisable.RestartTweenWhenEnable;
        });

        // Restart on enable applies to a motion that has been played; here neither isStartRun nor
        // OnPlayForward has started it, so alpha must stay 0.
        _panel.SetActive(false);
        _panel.SetActive(true);
        Run(0.5f);

        Assert.Equal(0f, Alpha);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void Stopping_jumps_to_the_end_only_when_asked(bool isKillComplete, float expected)
    {
        var m = Fade(m => m.isKillComplete = isKillComplete);
        Run(0.5f);

        m.OnStop();
        // The extra time would move alpha away from 0.5 if the tween were still running.
        Run(0.2f);

        Assert.InRange(Alpha, expected - Tolerance, expected + Tolerance);
        Assert.Equal(0, _t.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void Pause_reverse_and_restart_control_the_built_tween()
    {
        var m = Fade();
        Run(0.5f);

        m.OnPause();
        Run(0.3f);
        Assert.InRange(Alpha, 0.5f - Tolerance, 0.5f + Tolerance);

        // A second pause must not act as a toggle and set the fade going again.
        m.OnPause();
        Run(0.3f);
        Assert.InRange(Alpha, 0.5f - Tolerance, 0.5f + Tolerance);

        // Playing on from 0.5 for 0.6 s reaches 1, so 0.25 s in reverse gives 0.75. Restart then
        // goes back to 0 and forward again, giving 0.25.
        m.OnPlayForward();
        Run(0.6f);
        m.OnPlayReverse();
        Run(0.25f);
        Assert.InRange(Alpha, 0.75f - Tolerance, 0.75f + Tolerance);

        m.OnPlayRestart();
        Run(0.25f);
        Assert.InRange(Alpha, 0.25f - Tolerance, 0.25f + Tolerance);
    }

    [Fact]
    public void Delay_curve_and_unscaled_time_come_from_the_template()
    {
        var started = 0;
        Fade(m =>
        {
            m.delay = 0.5f;
            m.isCustomAniCurve = true;
            // The curve reaches 1 at half its length. After 1 s in total, 0.5 s of it delay, the
            // fade is half way and already shows 1, where a linear one would show 0.5.
            m.animationCurve = new EaseCurve((0f, 0f), (0.5f, 1f), (1f, 1f));
            m.isIgnoreTimeScale = true;
            m.onTweenStart = () => started++;
        });
        // With game time frozen, the fade can advance only if it honours isIgnoreTimeScale.
        GameTime.TimeScale = 0f;

        Run(0.45f);
        // Still inside the 0.5 s delay, so the start callback must not have run.
        Assert.Equal((0f, 0), (Alpha, started));
        Run(0.55f);

        Assert.Equal((1f, 1), (Alpha, started));
    }

    [Fact]
    public void Destroying_the_component_kills_its_tween()
    {
        var m = Fade();
        Run(0.2f);

        // Removes just the component; the panel and its image stay, so the tween has to be killed
        // by the component's own clean-up.
        Component.Destroy(m);

        Assert.Equal(0, _t.Host.Tweens.ActiveCount);
    }

    /// <summary>
    /// Each row holds a builder, a reader for the animated value and the expected end. Values are
    /// passed as object so that vectors and floats can share one test.
    /// </summary>
    public static TheoryData<Func<SceneObject, MotionBase>, Func<SceneObject, object>, object> Kinds => new()
    {
        {
            o => o.AddComponent(new MotionPosition { duration = 0.5f, tweenPosType = TweenPosType.AnchorPos, endPostion = new Vector3(50, -20, 3) }),
            o => o.Rect!.AnchoredPosition3D, new Vector3(50, -20, 3)
        },
        {
            o => o.AddComponent(new MotionPosition { duration = 0.5f, tweenPosType = TweenPosType.TransPos, endPostion = new Vector3(4, 5, 6) }),
            o => o.Transform.LocalPosition, new Vector3(4, 5, 6)
        },
        {
            o => o.AddComponent(new MotionScale { duration = 0.5f, tweenScaleType = TweenScaleType.SizeDelta, endSizeDelta = new Vector2(300, 80) }),
            o => o.Rect!.SizeDelta, new Vector2(300, 80)
        },
        {
            o => o.AddComponent(new MotionScale { duration = 0.5f, tweenScaleType = TweenScaleType.TransScale, endScale = new Vector3(2, 2, 1) }),
            o => o.Transform.LocalScale, new Vector3(2, 2, 1)
        },
        {
            o =>
            {
                // The group is added first so that it is there when the fade looks for its target.
                o.AddComponent(new CanvasGroup { Alpha = 1f });
                return o.AddComponent(new MotionAlpha { duration = 0.5f, tweenAlphaType = TweenAlphaType.CanvasGroup, endAlpha = 0.25f });
            },
            o => o.GetComponent<CanvasGroup>()!.Alpha, 0.25f
        },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_tweens_its_own_value_to_the_end(Func<SceneObject, MotionBase> add, Func<SceneObject, object> read, object end)
    {
        var target = ToolHost.Panel("Target");
        var m = add(target);

        m.OnPlayForward();
        Run(0.6f);

        // Compared without tolerance: 0.6 s is past the 0.5 s duration, and a finished tween must
        // land exactly on its end value.
        Assert.Equal(end, read(target));
    }
}
