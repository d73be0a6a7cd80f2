using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Tells the player the network is gone. OK and the corner button close it; settings closes it
/// and opens the device's network settings. Esc closes it too, and Enter / Space press OK.
/// </summary>
public sealed class UIDNoNetWork : TTUIPage
{
    public const string BTN_OK = "Panel/_btnOk";
    public const string BTN_CLOSE = "Panel/_btnClose";
    public const string BTN_SETTING = "Panel/_btnSetting";

    private Kit.KitButton _ok = null!;

    public UIDNoNetWork() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) => UIDNoNetWorkView.EnsureRegistered();

    /// <summary>Enter / Space press OK, so that no button behind the notice answers in its place.</summary>
    protected internal override Kit.KitButton? PrimaryButton => _ok;

    protected override void Awake(SceneObject go)
    {
        _ok = FindChild<Kit.KitButton>(BTN_OK);
        FindChild<Button>(BTN_OK).OnClick.AddListener(Close);
        FindChild<Button>(BTN_CLOSE).OnClick.AddListener(Close);
        FindChild<Button>(BTN_SETTING).OnClick.AddListener(OnClickSetting);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        Close();
        return EscapeAnswer.Handled;
    }

    private static void Close() => ClosePage<UIDNoNetWork>();

    private static void OnClickSetting()
    {
        Close();
        PlatformControl.Instance.ShowNetworkSetting();
    }
}
