using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>
/// The desktop plug-in's toast: a short notice near the bottom of the screen (or at its centre)
/// that fades in, stays for a short or a long while and fades out. It takes no touches. A new
/// toast takes the place of the one showing.
/// </summary>
public sealed class UIDToast : TTUIPage
{
    public const float FADE_TIME = 0.25f;
    public const float SHORT_TIME = 2.0f;
    public const float LONG_TIME = 3.5f;

    /// <summary>What one toast says and where.</summary>
    public sealed record ToastInfo(string Text, bool IsLong, bool IsCenter);

    private CanvasGroup _group = null!;
    private Text _text = null!;
    private RectTransform _strip = null!;

    public UIDToast() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDToast), UIDToastView.Build);

    /// <summary>The text on the toast.</summary>
    public string TxtToast => _text.Value;

    /// <summary>How visible the toast is, 0 to 1.</summary>
    public float Alpha => _group.Alpha;

    /// <summary>Where the toast stands from the screen's centre.</summary>
    public float StripY => _strip.AnchoredPosition.Y;

    public static void Show(string? text, bool isLong, bool isCenter) =>
        ShowPage<UIDToast>(new ToastInfo(text ?? "", isLong, isCenter));

    protected override void Awake(SceneObject go)
    {
        _group = FindChild<CanvasGroup>(UIDToastView.STRIP);
        _text = FindChild<Text>(UIDToastView.TEXT);
        _strip = FindChild(UIDToastView.STRIP).Rect!;
    }

    protected override void Refresh()
    {
        if (Data is not ToastInfo toast) return;
        TweenManager.Current.Kill(this);
        UIDToastView.Fit(_strip, _text, toast.Text, toast.IsCenter);
        _group.Alpha = 0f;
        var stay = toast.IsLong ? LONG_TIME : SHORT_TIME;
        _group.DoFade(1f, FADE_TIME).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
        _group.DoFade(0f, FADE_TIME).SetEase(Ease.Linear).SetDelay(FADE_TIME + stay).SetUpdate(true).SetTarget(this)
            .OnComplete(() => ClosePage(this));
    }

    public override void Hide()
    {
        TweenManager.Current.Kill(this);
        base.Hide();
    }
}
