using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The Puzzle menu's template: between the top bar and the board "_plyScore" with "_textNow" and
/// "_textHigh", and "_btnExit" on the left; below the board "_plyProps" with "_btnRemove", "_btnLight" and
/// "_btnUndo" (each with "_textCoin" and "_objVideo"), beside the mark "_propsPos".
/// </summary>
public static class NPuzMenuView
{
    /// <summary>The prop row's centre: under the plate, with the gap the plate keeps from the pause corner.</summary>
    public const float PROPS_Y = -484f;
    public const float SCORE_Y = 452f;
    /// <summary>The coin's side beside a prop's price.</summary>
    public const float PRICE_COIN = 28f;

    public static SceneObject Build(SceneObject canvas)
    {
        var menu = ViewKit.Stretch(canvas, "NPuzGameUIMeun");
        var accent = Palette.Accent(GameName.NumPuzzle);
        // Under the top bar, which stays above the games: the exit on the left, the score in the middle, the best on the right.
        var score = NPuzLayout.Place(menu, "_plyScore", new Vector2(0, SCORE_Y), new Vector2(660f, 120f));
        var now = ViewKit.Label(score, "_textNow", Vector2.Zero, new Vector2(300f, 112f), "0", TextSize.Display);
        now.Gradient = (Palette.TextPrimary, Palette.TitleTint);
        var best = NPuzLayout.Place(score, "Best", new Vector2(245f, 0), new Vector2(170f, 60f));
        ViewKit.Icon(best, "Trophy", Glyph.Trophy, new Vector2(-60f, 0), 40f, Palette.CoinGold);
        ViewKit.Label(best, "_textHigh", new Vector2(25f, 0), new Vector2(120f, 44f), "0", TextSize.Heading, Palette.CoinGold,
            TextAlign.MiddleLeft);
        ViewKit.PauseCorner(menu, "_btnExit");
        NPuzLayout.Place(menu, "_propsPos", new Vector2(0, PROPS_Y), new Vector2(10f));
        var props = NPuzLayout.Place(menu, "_plyProps", new Vector2(0, PROPS_Y), new Vector2(660f, 104f));
        PropButton(props, "_btnRemove", -220f, Glyph.Hammer, accent, video: true);
        PropButton(props, "_btnLight", 0f, Glyph.Bulb, accent, video: false);
        PropButton(props, "_btnUndo", 220f, Glyph.Undo, accent, video: false);
        return menu;
    }

    /// <summary>A prop button: its glyph on the left, and on the right its price with a coin or the video mark.</summary>
    private static void PropButton(SceneObject row, string name, float x, Glyph glyph, Color accent, bool video)
    {
        var button = ViewKit.Button(row, name, new Vector2(x, 0), new Vector2(196f, 100f), null, glyph, accent: accent);
        var icon = button.Owner.FindChild("Icon")!;
        icon.Rect!.AnchoredPosition = new Vector2(-48f, 0);
        // The coin and its price, a small gap between them, centred in the room the glyph leaves.
        var price = NPuzLayout.Place(button.Owner, "_textCoin", new Vector2(40f, 0), new Vector2(100f, 60f));
        ViewKit.Icon(price, "Coin", Glyph.Coin, new Vector2(-36f, 0), PRICE_COIN, Palette.CoinGold);
        ViewKit.Label(price, "Text", new Vector2(16f, 0), new Vector2(64f, 44f), "300", TextSize.Body, Palette.TextOnAccent,
            TextAlign.MiddleLeft);
        ViewKit.Icon(button.Owner, "_objVideo", Glyph.Video, new Vector2(40f, 0), 48f, Palette.TextOnAccent);
        price.SetActive(!video);
        button.Owner.FindChild("_objVideo")!.SetActive(video);
    }
}
