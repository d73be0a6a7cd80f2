using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// One game's card as the start list and the hall draw it: an accent panel that is its own button,
/// the game's emblem on a dark disc, its title and a line under it on a dark chip, and an arrow.
/// </summary>
public static class GameCard
{
    public const float Width = 600f;
    public const float Height = 184f;
    private const float FaceShade = 0.8f;

    /// <summary>Builds the card; the title and the line under it take the given child names.</summary>
    public static (KitPanel Panel, ToolButtonHelp Button, Text Title, Text Line) Build(SceneObject parent, string name, GameName game,
        string title, string line, Vector2 position, Action? onClick = null, string titleName = "Title", string lineName = "Subtitle")
    {
        var accent = Palette.Accent(game);
        var card = ViewKit.Panel(parent, name, position, new Vector2(Width, Height), accent, shadow: true);
        card.Face.GradientBottom = accent.Scaled(FaceShade);
        var button = ViewKit.Pressable(card, onClick);

        // Text on a bright accent reads best on a darker disc and chip.
        var emblem = ViewKit.Shape(card.Root, "Emblem", new Vector2(-212, 0), new Vector2(120, 120), Palette.Scrim, ShapeKind.Circle);
        ViewKit.Label(emblem.Owner, "Glyph", Vector2.Zero, new Vector2(100, 100), EmblemText(game), TextSize.Title, Palette.TextOnAccent);

        var titleText = ViewKit.Label(card.Root, titleName, new Vector2(35, 26), new Vector2(340, 72), title, TextSize.Title,
            Palette.TextOnAccent, TextAlign.MiddleLeft);
        ViewKit.Shape(card.Root, "Chip", new Vector2(5, -38), new Vector2(290, 44), Palette.Scrim, radius: 22f);
        var lineText = ViewKit.Label(card.Root, lineName, new Vector2(5, -38), new Vector2(262, 40), line, TextSize.Body,
            Palette.TextOnAccent);
        ViewKit.Icon(card.Root, "Go", Glyph.Arrow, new Vector2(250, 0), 48, Palette.TextOnAccent);
        return (card, button, titleText, lineText);
    }

    private static string EmblemText(GameName game) => game switch
    {
        GameName.NumRush => "32",
        GameName.NumPuzzle => "8",
        GameName.NumMerge => "+1",
        GameName.NumTen => "10",
        _ => "",
    };
}
