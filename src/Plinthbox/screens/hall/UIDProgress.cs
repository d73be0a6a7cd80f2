using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The percentage of a scene load, over a dimmed screen that takes every touch until the load closes it.</summary>
public sealed class UIDProgress : TTUIPage
{
    private Text _txtProgress = null!;
    private KitProgressBar _imgFill = null!;

    public UIDProgress() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDProgress), UIDProgressView.Build);

    public string Text => _txtProgress.Value;

    public float Fill => _imgFill.Amount;

    /// <summary>Opens the page, or updates it when it is up, at <paramref name="percent"/>.</summary>
    public static UIDProgress? Show(int percent) => ShowPage<UIDProgress>(percent);

    public static void Close()
    {
        if (IsShowing<UIDProgress>()) ClosePage<UIDProgress>();
    }

    /// <summary>Esc waits for the load, which closes the page itself.</summary>
    protected internal override EscapeAnswer OnEscape() => EscapeAnswer.Blocked;

    protected override void Awake(SceneObject go)
    {
        _txtProgress = FindChild<Text>(UIDProgressView.TEXT);
        _imgFill = FindChild<KitProgressBar>(UIDProgressView.FILL);
    }

    protected override void Refresh()
    {
        if (Data is not int percent)
        {
            Logger.Warning($"UIDProgress: no percentage to show ({Data?.GetType().Name ?? "nothing"}); the page keeps {_txtProgress.Value}.");
            return;
        }
        _imgFill.Amount = percent / 100f;
        _txtProgress.Value = percent + "%";
    }
}
