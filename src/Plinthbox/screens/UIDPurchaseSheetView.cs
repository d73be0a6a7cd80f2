/*
 * Lays out the scene tree for UIDPurchaseSheet, whose constructor hands Build to NoticeTemplates.
 * Title and price start empty; the page finds them by path in Awake and fills them in Refresh.
 * Click handlers are attached by the page, not here.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The purchase sheet's template: a dimmed screen and a sheet along the bottom with the store's
/// heading, the product, its price, the note that nothing is paid, and Cancel and Buy.
/// </summary>
public static class UIDPurchaseSheetView
{
    public const string HEADING = "SIMULATED STORE";
    public const string NOTE = "This is a simulation: no money changes hands\nand nothing is charged.";
    /// <summary>
    /// These four paths must match the panel and child names given in Build, because the page looks
    /// its parts up by them.
    /// </summary>
    public const string TITLE = "Sheet/TxtTitle";
    public const string PRICE = "Sheet/TxtPrice";
    public const string BUY = "Sheet/_btnBuy";
    public const string CANCEL = "Sheet/_btnCancel";

    public static readonly Vector2 SheetSize = new(700f, 600f);
    private static readonly Vector2 ButtonSize = new(280f, 104f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDPurchaseSheet), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        // Measured from the screen's centre: with a 600-high sheet, its lower edge is at y - 300,
        // which is 10 units above the bottom of the design area.
        var y = -RectTransform.DesignSize.Y / 2 + SheetSize.Y / 2 + 10f;
        var sheet = ViewKit.Panel(root, "Sheet", new Vector2(0, y), SheetSize, Palette.PanelRaised, shadow: true).Root;
        ViewKit.Icon(sheet, "Icon", Glyph.Coin, new Vector2(-250f, 230f), 56f, Palette.CoinGold);
        ViewKit.Label(sheet, "TxtHeading", new Vector2(50f, 230f), new Vector2(480f, 50f), HEADING, TextSize.Caption, Palette.TextSecondary,
            TextAlign.MiddleLeft);
        ViewKit.Label(sheet, "TxtTitle", new Vector2(0, 140f), new Vector2(620f, 70f), "", TextSize.Title);
        ViewKit.Label(sheet, "TxtPrice", new Vector2(0, 50f), new Vector2(400f, 80f), "", TextSize.Title, Palette.CoinGold);
        ViewKit.Label(sheet, "TxtNote", new Vector2(0, -60f), new Vector2(620f, 90f), NOTE, TextSize.Caption, Palette.TextSecondary);
        // Centres at 160 either side and a width of 280 leave 40 units between the buttons.
        ViewKit.Button(sheet, "_btnCancel", new Vector2(-160f, -200f), ButtonSize, "Cancel", style: ButtonStyle.Neutral);
        ViewKit.Button(sheet, "_btnBuy", new Vector2(160f, -200f), ButtonSize, "Buy", accent: Palette.Positive);
        return root;
    }
}
