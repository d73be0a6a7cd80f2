using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The scene of a game whose play screen is not built yet: its title, a plain line and a Home button.</summary>
public static class GameComingSoon
{
    public const string Message = "This game is coming soon.";

    public static void Build(Scene scene, GameName game)
    {
        var canvas = Canvas.CreateRoot("GameCanvas_" + game);
        ViewKit.Background(canvas);
        var title = GameCfgTable.Rows.FirstOrDefault(r => r.Name == game).Title ?? "";
        var accent = Palette.Accent(game);
        var panel = ViewKit.Panel(canvas, "ComingSoon", Vector2.Zero, new Vector2(600, 420));
        ViewKit.Label(panel.Root, "Title", new Vector2(0, 120), new Vector2(540, 80), title, TextSize.Title, accent);
        ViewKit.Label(panel.Root, "Message", new Vector2(0, 20), new Vector2(540, 60), Message, TextSize.Body, Palette.TextSecondary);
        ViewKit.Button(panel.Root, "_btnHome", new Vector2(0, -120), new Vector2(320, 100), "Home", Glyph.Home, accent: accent,
            onClick: () => LoadSceneControl.Instance.UnloadScene(null));
    }
}
