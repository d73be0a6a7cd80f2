using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The message box: a text and one or two buttons over a dimmed screen. There is one box; showing it
/// again while it is open replaces its text, buttons and actions.
/// </summary>
public sealed class UIDMsgBox : TTUIPage
{
    /// <summary>What one message box says and does.</summary>
    public sealed class ClickInfo
    {
        public MsgType tipsType;
        public Action? eventConfim;
        public Action? eventCancle;
        public string strContent = "";
    }

    public ClickInfo? info;
    public KitButton btnCancel = null!;
    public KitButton btnSureNor = null!;
    public KitButton btnSureBig = null!;
    public KitButton btnSureMid = null!;
    public KitButton btnClose = null!;
    public Text txtContent = null!;

    public UIDMsgBox() : base(UIType.PopUp, UIMode.DoNothing, UICollider.WithBg) =>
        NoticeTemplates.Ensure(nameof(UIDMsgBox), UIDMsgBoxView.Build);

    public static void Show(string? content, MsgType type, Action? confim = null, Action? cancle = null) =>
        ShowPage<UIDMsgBox>(new ClickInfo { tipsType = type, eventConfim = confim, eventCancle = cancle, strContent = content ?? "" });

    protected override void Awake(SceneObject go)
    {
        btnCancel = FindChild<KitButton>(UIDMsgBoxView.CANCEL);
        btnSureNor = FindChild<KitButton>(UIDMsgBoxView.SURE_NOR);
        btnSureBig = FindChild<KitButton>(UIDMsgBoxView.SURE_BIG);
        btnSureMid = FindChild<KitButton>(UIDMsgBoxView.SURE_MID);
        btnClose = FindChild<KitButton>(UIDMsgBoxView.CLOSE);
        txtContent = FindChild<Text>(UIDMsgBoxView.CONTENT);
        btnSureNor.OnClick.AddListener(OnClickSure);
        btnSureBig.OnClick.AddListener(OnClickSure);
        btnSureMid.OnClick.AddListener(OnClickSure);
        btnCancel.OnClick.AddListener(OnClickCancel);
        btnClose.OnClick.AddListener(OnClickClose);
    }

    protected override void Refresh()
    {
        if (Data is not ClickInfo shown) return;
        info = shown;
        var type = shown.tipsType;
        btnSureNor.Owner.SetActive(type == MsgType.SureNorWithCancel);
        btnSureBig.Owner.SetActive(type == MsgType.SureBigWithCancel);
        btnSureMid.Owner.SetActive(type == MsgType.SureMidNoCancel);
        btnCancel.Owner.SetActive(type != MsgType.SureMidNoCancel);
        btnClose.Owner.SetActive(type != MsgType.SureMidNoCancel);
        UIDMsgBoxView.SetContent(txtContent, shown.strContent);
    }

    /// <summary>Esc cancels a box that has a cancel button; a box with only a confirm button keeps Esc from the pages below.</summary>
    protected internal override EscapeAnswer OnEscape()
    {
        if (info == null) return EscapeAnswer.Pass;
        if (info.tipsType == MsgType.SureMidNoCancel) return EscapeAnswer.Blocked;
        OnClickCancel();
        return EscapeAnswer.Handled;
    }

    /// <summary>The confirm button the box shows; none once it has answered.</summary>
    protected internal override KitButton? PrimaryButton => info?.tipsType switch
    {
        MsgType.SureNorWithCancel => btnSureNor,
        MsgType.SureBigWithCancel => btnSureBig,
        MsgType.SureMidNoCancel => btnSureMid,
        _ => null,
    };

    private void OnClickSure() => Answer(info?.eventConfim, "confirm");

    private void OnClickCancel() => Answer(info?.eventCancle, "cancel");

    private void OnClickClose() => Answer(null, "close");

    /// <summary>
    /// Runs the action once, then closes, unless the action opened the box again with new content,
    /// which then stays up.
    /// </summary>
    private void Answer(Action? action, string button)
    {
        var answered = info;
        if (!isActived || answered == null) return;
        info = null;
        if (action != null)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error($"[UI] {name}: the {button} action failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
            }
        }
        if (info != null && !ReferenceEquals(info, answered)) return;
        ClosePage(this);
    }
}
