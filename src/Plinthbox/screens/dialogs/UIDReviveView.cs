using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The revive page's template: the title, what this game would lose (the Merge or Rush tile, or the
/// score), the countdown bar, the coin revive as the primary button, the video revive beside it and
/// No thanks below.
/// </summary>
public static class UIDReviveView
{
    public const string TITLE = "CONTINUE?";
    public const string MERGE_NUM = "Background/_mergeNum";
    public const string MERGE_NUM_TEXT = "Background/_mergeNum/Label";
    public const string RUSH_NUM = "Background/_rushNum";
    public const string RUSH_NUM_TEXT = "Background/_rushNum/Label";
    public const string TEXT_NUM = "Background/_textNum";
    public const string IMG_CD = "Background/_imgCd";
    public const string BTN_COIN = "Background/_btnCoin";
    public const string TEXT_COIN = "Background/_btnCoin/Label";
    public const string BTN_AD = "Background/_btnAd";
    public const string BTN_NO_THANKS = "Background/_btnNoThanks";

    public static readonly Vector2 PanelSize = new(620f, 800f);
    private static readonly Vector2 TileSize = new(160f);

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDRevive), parent, layout: true);
        root.Rect!.StretchToParent();
        ViewKit.Backdrop(root);
        var panel = ViewKit.Panel(root, "Background", Vector2.Zero, PanelSize, shadow: true).Root;
        ViewKit.Label(panel, "_textTitle", new Vector2(0, 320f), new Vector2(460f, 70f), TITLE, TextSize.Title, Palette.TitleTint);
        Tile(panel, "_mergeNum");
        Tile(panel, "_rushNum");
        ViewKit.Label(panel, "_textNum", new Vector2(0, 160f), new Vector2(520f, 120f), "0", TextSize.Display);
        ViewKit.ProgressBar(panel, "_imgCd", new Vector2(0, 30f), new Vector2(460f, 24f), 1f, Palette.Warning);
        var coin = ViewKit.Button(panel, "_btnCoin", new Vector2(0, -76f), new Vector2(500f, 110f), "300", Glyph.Coin);
        coin.Owner.Find("Icon")!.GetComponent<KitIcon>()!.Color = Palette.CoinGold;
        ViewKit.Button(panel, "_btnAd", new Vector2(0, -199f), new Vector2(500f, 96f), "FREE", Glyph.Video, accent: Palette.Positive);
        ViewKit.Button(panel, "_btnNoThanks", new Vector2(0, -311f), new Vector2(300f, 88f), "NO THANKS", style: ButtonStyle.Neutral);
        return root;
    }

    /// <summary>A number tile: a rounded square in the number's colour with the number on it.</summary>
    private static void Tile(SceneObject panel, string name)
    {
        var tile = ViewKit.Panel(panel, name, new Vector2(0, 160f), TileSize, Palette.Number(1), shadow: true, radius: 28f).Root;
        ViewKit.Label(tile, "Label", Vector2.Zero, TileSize * 0.8f, "", TextSize.Display, Palette.TileText);
    }

    /// <summary>Shows <paramref name="number"/> on the tile, in the colour of its place among the tiles.</summary>
    public static void SetTile(SceneObject tile, int number, int colourIndex)
    {
        tile.Find("Label")!.GetComponent<Text>()!.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        tile.Find("Face")!.GetComponent<Image>()!.Color = Palette.Number(colourIndex);
    }
}
