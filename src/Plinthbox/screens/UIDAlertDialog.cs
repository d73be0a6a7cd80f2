using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The desktop plug-in's alert dialog: a title, a message and up to two buttons, the positive and
/// the negative, named by the caller. Either button closes it; Esc is the negative one. A button
/// with no name is left out; with neither named, the positive one reads "OK".
/// </summary>
public sealed class UIDAlertDialog : TTUIPage
{
    /// <summary>What one dialog says.</summary>
    public sealed record AlertInfo(string Title, string Message, string Positive, string Negative);

    public KitButton btnPositive = null!;
    public KitButton btnNegative = null!;
    public Text txtTitle = null!;
    public Text txtMessage = null!;

    public UIDAlertDialog() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDAlertDialog), UIDAlertDialogView.Build);

    public static void Show(string? title, string? message, string? positive, string? negative) =>
        ShowPage<UIDAlertDialog>(new AlertInfo(title ?? "", message ?? "", positive ?? "", negative ?? ""));

    protected override void Awake(SceneObject go)
    {
        btnPositive = FindChild<KitButton>(UIDAlertDialogView.POSITIVE);
        btnNegative = FindChild<KitButton>(UIDAlertDialogView.NEGATIVE);
        txtTitle = FindChild<Text>(UIDAlertDialogView.TITLE);
        txtMessage = FindChild<Text>(UIDAlertDialogView.MESSAGE);
        btnPositive.OnClick.AddListener(() => Answer(btnPositive));
        btnNegative.OnClick.AddListener(() => Answer(btnNegative));
    }

    protected override void Refresh()
    {
        if (Data is not AlertInfo alert) return;
        var positive = alert.Positive.Length == 0 && alert.Negative.Length == 0 ? UIDAlertDialogView.DefaultPositive : alert.Positive;
        txtTitle.Value = alert.Title;
        UIDMsgBoxView.SetContent(txtMessage, alert.Message);
        UIDAlertDialogView.Arrange(btnPositive, positive, btnNegative, alert.Negative);
    }

    protected internal override EscapeAnswer OnEscape()
    {
        Answer(btnNegative.Owner.ActiveSelf ? btnNegative : btnPositive);
        return EscapeAnswer.Handled;
    }

    private void Answer(KitButton button)
    {
        if (!isActived) return;
        Logger.Info($"[Platform] alert dialog \"{txtTitle.Value}\" answered: {button.Label?.Value}");
        ClosePage(this);
    }
}
