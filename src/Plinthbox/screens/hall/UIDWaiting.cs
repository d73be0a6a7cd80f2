using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Blocks the screen at start-up until the first banner has loaded; a spinner shows that the game is alive.</summary>
public sealed class UIDWaiting : TTUIPage
{
    /// <summary>Degrees the spinner turns each second, clockwise.</summary>
    public const float SPIN_SPEED = 240f;

    private Transform _spinner = null!;

    public UIDWaiting() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDWaiting), UIDWaitingView.Build);

    public static UIDWaiting? Show() => ShowPage<UIDWaiting>();

    public static void Close()
    {
        if (IsShowing<UIDWaiting>()) ClosePage<UIDWaiting>();
    }

    /// <summary>Esc waits with the page, which the first banner closes.</summary>
    protected internal override EscapeAnswer OnEscape() => EscapeAnswer.Blocked;

    /// <summary>Enter / Space wait too: the start-up offer beneath is answered once the page has gone.</summary>
    protected internal override bool KeepsKeysFromBehind => true;

    protected override void Awake(SceneObject go) => _spinner = FindChild(UIDWaitingView.SPINNER).Transform;

    protected override void Update() => _spinner.LocalRotationZ = (_spinner.LocalRotationZ - SPIN_SPEED * GameTime.UnscaledDeltaTime) % 360f;
}
