using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The desktop store's purchase sheet: the product's title and price, Buy and Cancel, and a plain
/// note that the store is simulated and no money changes hands. The first of Buy, Cancel or Esc
/// answers and closes the sheet; a new purchase takes the place of one still open.
/// </summary>
public sealed class UIDPurchaseSheet : TTUIPage
{
    /// <summary>What the sheet offers and what its two answers do.</summary>
    public sealed record SheetInfo(string Title, string Price, Action OnBuy, Action OnCancel);

    public KitButton btnBuy = null!;
    public KitButton btnCancel = null!;
    public Text txtTitle = null!;
    public Text txtPrice = null!;
    private SheetInfo? _info;

    public UIDPurchaseSheet() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) =>
        NoticeTemplates.Ensure(nameof(UIDPurchaseSheet), UIDPurchaseSheetView.Build);

    public static void Show(SheetInfo info) => ShowPage<UIDPurchaseSheet>(info);

    protected override void Awake(SceneObject go)
    {
        btnBuy = FindChild<KitButton>(UIDPurchaseSheetView.BUY);
        btnCancel = FindChild<KitButton>(UIDPurchaseSheetView.CANCEL);
        txtTitle = FindChild<Text>(UIDPurchaseSheetView.TITLE);
        txtPrice = FindChild<Text>(UIDPurchaseSheetView.PRICE);
        btnBuy.OnClick.AddListener(() => Answer(true));
        btnCancel.OnClick.AddListener(() => Answer(false));
    }

    protected override void Refresh()
    {
        if (Data is not SheetInfo info) return;
        _info = info;
        txtTitle.Value = info.Title;
        txtPrice.Value = info.Price;
    }

    protected internal override EscapeAnswer OnEscape()
    {
        Answer(false);
        return EscapeAnswer.Handled;
    }

    private void Answer(bool buy)
    {
        var info = _info;
        if (!isActived || info == null) return;
        _info = null;
        ClosePage(this);
        try
        {
            (buy ? info.OnBuy : info.OnCancel)();
        }
        catch (Exception ex)
        {
            Log.Error($"[UI] {name}: the {(buy ? "buy" : "cancel")} answer failed: {ex.GetType().Name}: {ex.Message}", ex.StackTrace);
        }
    }
}
