using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The shop's template: the shared list frame with seven rows, each with its description "_textDesc",
/// the coins "_coin/_textCoin" and the buy button "_btnGet" with its price "_textPrice".
/// </summary>
public static class UIDShopView
{
    public const string TITLE = "SHOP";
    public const int ROWS = 7;
    public const string DESC = "_textDesc";
    public const string COIN = "_coin/_textCoin";
    public const string GET = "Slot/_btnGet";
    public const string PRICE = "Slot/_btnGet/_textPrice";

    public static readonly Vector2 RowSize = new(MetaListView.RowWidth, 130f);
    private static readonly Vector2 ButtonSize = new(160f, 88f);

    public static SceneObject Build(SceneObject? parent)
    {
        var list = MetaListView.Build(parent, nameof(UIDShop), TITLE, Glyph.ShopBag, out var root);
        for (var i = 0; i < ROWS; i++) Row(list, "item" + i);
        return root;
    }

    private static void Row(SceneObject list, string name)
    {
        var row = ViewKit.ListRow(list, name, Vector2.Zero, RowSize, "", icon: Glyph.Coin);
        row.Icon!.Color = Palette.CoinGold;
        row.Title.Owner.Name = DESC;
        var left = -RowSize.X / 2 + 104f;
        const float width = 300f;
        row.Title.Owner.Rect!.AnchoredPosition = new Vector2(left + width / 2, 22f);
        row.Title.Owner.Rect.SizeDelta = new Vector2(width, 44f);
        var coin = ViewKit.Node(row.Root, "_coin", new Vector2(left + width / 2, -24f), new Vector2(width, 40f));
        ViewKit.Label(coin, "_textCoin", Vector2.Zero, new Vector2(width, 40f), "0", TextSize.Heading, Palette.CoinGold, TextAlign.MiddleLeft);
        // Against the row's right edge, leaving the description as much room as it can have.
        var slotWidth = row.Slot.Rect!.SizeDelta.X;
        var button = ViewKit.Button(row.Slot, "_btnGet", new Vector2(slotWidth / 2 - ButtonSize.X / 2, 0), ButtonSize, null, accent: Palette.Positive);
        ViewKit.Label(button.Owner, "_textPrice", Vector2.Zero, new Vector2(ButtonSize.X - 24f, ButtonSize.Y * 0.7f), "", TextSize.Heading,
            Palette.TextOnAccent);
    }
}
