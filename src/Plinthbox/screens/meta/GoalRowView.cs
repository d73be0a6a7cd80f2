using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The row template "item" of the task and achievement lists: the title "_textTitle" (achievements only),
/// the description "_textDesc", the progress bar "_imgProgress" with "_textProgress" on it, the coins
/// "_coin/_textCoin", and in the slot the get, go and finished buttons, one shown at a time.
/// </summary>
public static class GoalRowView
{
    public const string ITEM = "item";
    public const string TITLE = "_textTitle";
    public const string DESC = "_textDesc";
    public const string PROGRESS = "_imgProgress";
    public const string PROGRESS_TEXT = "_textProgress";
    public const string COIN = "_coin/_textCoin";
    public const string GET = "Slot/_btnGet";
    public const string GO = "Slot/_btnGo";
    public const string FINISH = "Slot/_btnFinish";

    public static readonly Vector2 RowSize = new(MetaListView.RowWidth, 180f);

    /// <summary>The description's height in the row: under the title, or, on a row without one, halfway between the top and the bottom line.</summary>
    public const float DescY = 18f;
    public const float DescAloneY = 31f;
    private static readonly Vector2 ButtonSize = new(150f, 88f);

    /// <summary>
    /// Builds the row template: the texts run across the row above a bottom line of progress bar,
    /// coins and button, so that long descriptions keep their size.
    /// </summary>
    public static void Build(SceneObject list, Glyph glyph)
    {
        var row = ViewKit.ListRow(list, ITEM, Vector2.Zero, RowSize, "", icon: glyph);
        row.Icon!.Color = Palette.CoinGold;
        var face = row.Root;
        var left = -RowSize.X / 2 + 24f + 72f + 24f;
        var right = RowSize.X / 2 - 24f;
        var width = right - left;
        row.Title.Owner.Name = DESC;
        row.Title.Owner.Rect!.AnchoredPosition = new Vector2(left + width / 2, DescY);
        row.Title.Owner.Rect.SizeDelta = new Vector2(width, 44f);
        ViewKit.Label(face, TITLE, new Vector2(left + width / 2, 58f), new Vector2(width, 30f), "", TextSize.Caption, Palette.CoinGold,
            TextAlign.MiddleLeft);

        const float line = -44f;
        const float barWidth = 190f;
        var bar = ViewKit.ProgressBar(face, PROGRESS, new Vector2(left + barWidth / 2, line), new Vector2(barWidth, 32f), 0f, Palette.Positive);
        ViewKit.Label(bar.Owner, PROGRESS_TEXT, Vector2.Zero, new Vector2(barWidth - 16f, 30f), "0/0", TextSize.Caption);
        var coin = ViewKit.Node(face, "_coin", new Vector2(left + barWidth + 62f, line), new Vector2(110f, 40f));
        ViewKit.Icon(coin, "Icon", Glyph.Coin, new Vector2(-36f, 0), 36f, Palette.CoinGold);
        ViewKit.Label(coin, "_textCoin", new Vector2(20f, 0), new Vector2(72f, 36f), "0", TextSize.Body, Palette.CoinGold, TextAlign.MiddleLeft);

        row.Slot.Rect!.AnchoredPosition = new Vector2(right - ButtonSize.X / 2, line);
        row.Slot.Rect.SizeDelta = ButtonSize;
        ViewKit.Button(row.Slot, "_btnGet", Vector2.Zero, ButtonSize, "GET", accent: Palette.Positive);
        ViewKit.Button(row.Slot, "_btnGo", Vector2.Zero, ButtonSize, "GO");
        ViewKit.Button(row.Slot, "_btnFinish", Vector2.Zero, ButtonSize, null, Glyph.Check, ButtonStyle.Neutral);
    }
}
