/*
 * Checks the extension methods that start tweens on engine components, such as moving a transform
 * or fading an image. The constructor builds a host with one plain object and two layout objects,
 * and Step advances the host's own tween manager. Start maps a shortcut name to its tween,
 * expected target, value reader and end value, and one theory runs every name through it. Two
 * further tests cover killing by component and sharing a colour with other code.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Tweening;

public class TweenShortcutsTests : IDisposable
{
    readonly EngineHost host;
    readonly Transform transform;
    readonly RectTransform rect;
    readonly Image image;
    readonly Text text;
    readonly CanvasGroup group;

    public TweenShortcutsTests()
    {
        // The reset comes before the host is built, so state from an earlier test does not reach
        // it, and Dispose repeats it afterwards.
        ProcessState.ResetForTests();
        host = new EngineHost(new HostOptions { Seed = 1, DeviceId = "tween-tests" });
        transform = new SceneObject("plain", layout: false).Transform;
        var ui = new SceneObject("ui", layout: true);
        // Rect is nullable, and the operator relies on an object created with layout having one.
        // The image and canvas group sit on this same object, so their tweens must be told apart
        // by component.
        rect = ui.Rect!;
        image = ui.AddComponent<Image>();
        text = new SceneObject("label", layout: true).AddComponent<Text>();
        group = ui.AddComponent<CanvasGroup>();
        // The three coordinates differ, so the single-axis shortcuts reveal a changed or swapped
        // axis: DoMoveY must end on (1, 7, 3).
        transform.LocalPosition = new Vector3(1f, 2f, 3f);
        transform.LocalScale = new Vector3(1f, 1f, 1f);
        // Opaque red lets the fade test see that only alpha changes: DoFade to 0.3 must end on (1,
        // 0, 0, 0.3).
        image.Color = new Color(1f, 0f, 0f, 1f);
    }

    public void Dispose()
    {
        ProcessState.ResetForTests();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Both deltas are equal, so a tween moves by the same amount whether or not it ignores time
    /// scale.
    /// </summary>
    void Step(float delta) => host.Tweens.Update(delta, delta);

    // Starts the named shortcut and says which component it should target and what it must end on.
    (Tween Tween, object Target, Func<object> Read, object End) Start(string shortcut) => shortcut switch
    {
        "DoMove" => (transform.DoMove(new Vector3(4f, 5f, 6f), 1f), transform, () => transform.Position, new Vector3(4f, 5f, 6f)),
        "DoLocalMove" => (transform.DoLocalMove(new Vector3(-1f, 0.3f, 2f), 1f), transform, () => transform.LocalPosition, new Vector3(-1f, 0.3f, 2f)),
        "DoMoveX" => (transform.DoMoveX(7f, 1f), transform, () => transform.Position, new Vector3(7f, 2f, 3f)),
        "DoMoveY" => (transform.DoMoveY(7f, 1f), transform, () => transform.Position, new Vector3(1f, 7f, 3f)),
        "DoLocalMoveX" => (transform.DoLocalMoveX(-7f, 1f), transform, () => transform.LocalPosition, new Vector3(-7f, 2f, 3f)),
        "DoLocalMoveY" => (transform.DoLocalMoveY(-7f, 1f), transform, () => transform.LocalPosition, new Vector3(1f, -7f, 3f)),
        "DoScale" => (transform.DoScale(new Vector3(2f, 3f, 1f), 1f), transform, () => transform.LocalScale, new Vector3(2f, 3f, 1f)),
        "DoScaleUniform" => (transform.DoScale(0.7f, 1f), transform, () => transform.LocalScale, new Vector3(0.7f)),
        "DoRotateZ" => (transform.DoRotateZ(270f, 1f), transform, () => transform.LocalRotationZ, 270f),
        "DoLocalJump" => (transform.DoLocalJump(new Vector3(5f, 2f, 3f), 2f, 2, 1f), transform, () => transform.LocalPosition, new Vector3(5f, 2f, 3f)),
        "DoPunchPosition" => (transform.DoPunchPosition(Vector3.UnitX, 1f), transform, () => transform.LocalPosition, new Vector3(1f, 2f, 3f)),
        "DoPunchScale" => (transform.DoPunchScale(Vector3.One, 1f), transform, () => transform.LocalScale, Vector3.One),
        "DoShakePosition" => (transform.DoShakePosition(1f, 0.5f), transform, () => transform.LocalPosition, new Vector3(1f, 2f, 3f)),
        "DoShakeScale" => (transform.DoShakeScale(1f, 0.5f), transform, () => transform.LocalScale, Vector3.One),
        "DoAnchorPos" => (rect.DoAnchorPos(new Vector2(30f, -40f), 1f), rect, () => rect.AnchoredPosition, new Vector2(30f, -40f)),
        "DoAnchorPos3D" => (rect.DoAnchorPos3D(new Vector3(30f, -40f, 2f), 1f), rect, () => rect.AnchoredPosition3D, new Vector3(30f, -40f, 2f)),
        "DoSizeDelta" => (rect.DoSizeDelta(new Vector2(300f, 50f), 1f), rect, () => rect.SizeDelta, new Vector2(300f, 50f)),
        "DoColorImage" => (image.DoColor(new Color(0.2f, 0.4f, 0.6f, 0.8f), 1f), image, () => image.Color, new Color(0.2f, 0.4f, 0.6f, 0.8f)),
        "DoColorText" => (text.DoColor(new Color(0.3f, 0.1f, 0.7f, 0.9f), 1f), text, () => text.Color, new Color(0.3f, 0.1f, 0.7f, 0.9f)),
        "DoFadeImage" => (image.DoFade(0.3f, 1f), image, () => image.Color, new Color(1f, 0f, 0f, 0.3f)),
        "DoFadeCanvasGroup" => (group.DoFade(0.3f, 1f), group, () => group.Alpha, 0.3f),
        _ => throw new ArgumentOutOfRangeException(nameof(shortcut)),
    };

    /// <summary>
    /// The data is plain names because this member is static and cannot use the components, which
    /// exist only per test instance. Each name needs a matching arm in Start; one without it throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Shortcuts() => new()
    {
        "DoMove", "DoLocalMove", "DoMoveX", "DoMoveY", "DoLocalMoveX", "DoLocalMoveY", "DoScale", "DoScaleUniform",
        "DoRotateZ", "DoLocalJump", "DoPunchPosition", "DoPunchScale", "DoShakePosition", "DoShakeScale",
        "DoAnchorPos", "DoAnchorPos3D", "DoSizeDelta", "DoColorImage", "DoColorText", "DoFadeImage", "DoFadeCanvasGroup",
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Each_shortcut_targets_its_component_and_ends_on_its_value(string shortcut)
    {
        // Only the matching arm is evaluated, so one tween is created. The reader is a delegate
        // because the value must be fetched after the steps, not when the tuple is built.
        var (tween, target, read, end) = Start(shortcut);
        Assert.Same(target, tween.Target);
        Assert.True(host.Tweens.IsTweening(target));

        // Two exact halves add up to the full second without rounding error.
        Step(0.5f);
        Step(0.5f);

        // The boxed values are compared with no tolerance, so each shortcut must land exactly on
        // its end, and punches and shakes exactly on their start.
        Assert.Equal(end, read());
        Assert.False(host.Tweens.IsTweening(target));
    }

    [Fact]
    public void Killing_a_component_stops_only_its_tweens()
    {
        transform.DoScale(2f, 1f);
        transform.DoLocalMove(Vector3.Zero, 1f);
        image.DoFade(0f, 1f);

        // The kill comes before any Step, so scale and position keep their initial values while
        // the image's fade goes on to 0.
        Assert.Equal(2, host.Tweens.Kill(transform));
        Step(1f);

        Assert.Equal((Vector3.One, new Vector3(1f, 2f, 3f)), (transform.LocalScale, transform.LocalPosition));
        Assert.Equal(0f, image.Color.A);
    }

    [Fact]
    public void Fading_a_graphic_leaves_its_colour_channels_to_others()
    {
        image.DoFade(0f, 1f).SetEase(Ease.Linear);
        Step(0.5f);

        // Green is changed in the middle of the fade. At 0.75 s alpha is 0.25 and green must still
        // be 1, so the tween has to write alpha into the current colour instead of restoring one
        // remembered from its start.
        image.Color = image.Color with { G = 1f };
        Step(0.25f);

        Assert.Equal(new Color(1f, 1f, 0f, 0.25f), image.Color);
    }
}
