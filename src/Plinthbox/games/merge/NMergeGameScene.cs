using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Builds the "GameNumMerge" scene: the top bar with score, best and exit, the framed board, the
/// modifier queue, the prop buttons, the record banner, the heart and the guided first game, and
/// the rules, play screen and guide components wired together.
/// </summary>
public static class NMergeGameScene
{
    public const float BOARD_SCALE = 0.9f;
    public static readonly Vector2 BoardCentre = new(0, 50);
    public static readonly Vector2 QueueCentre = new(0, -345);
    public static readonly Vector2 PropsCentre = new(0, -490);
    /// <summary>Where the record number sits in the new-number banner.</summary>
    public static readonly Vector2 NewNumberAt = new(0, -30);
    public static readonly Vector2 PropButtonSize = new(190, 96);
    /// <summary>A prop button's glyph and its price (a coin and "300", or the video mark) share the button with even margins.</summary>
    public const float PROP_ICON_X = -50f;
    public const float PROP_PRICE_X = 32f;

    /// <summary>Where each queue slot sits in the queue area, and its scale: slot 0 large on the left, the waiting ones smaller.</summary>
    public static readonly (Vector2 Position, float Scale)[] Slots =
    [
        (new Vector2(-235, 0), 1f),
        (new Vector2(-70, 0), 0.72f),
        (new Vector2(40, 0), 0.72f),
        (new Vector2(150, 0), 0.72f),
        (new Vector2(260, 0), 0.72f),
    ];

    public static void Build(Scene scene)
    {
        var accent = Palette.Accent(GameName.NumMerge);
        var canvas = Canvas.CreateRoot("GameCanvas_NumMerge");
        ViewKit.Background(canvas);
        var screen = ViewKit.Stretch(canvas, "NMergeGame");

        BuildTopBar(screen, accent);

        // The 24 leaves a rim of 12 on each side of the five cells, or 10.8 once scaled.
        var plate = ViewKit.Panel(screen, "_boardFrame", BoardCentre, new Vector2(MergeBoard.CELL_SIZE * 5 + 24) * BOARD_SCALE, Palette.Board, shadow: true);
        for (var i = 0; i < MergeBoard.COUNT; i++)
        {
            // CellPosition is in unscaled board units, so it is scaled here to put the shape under
            // the matching cell of the board node.
            var at = NMergeNumItemMap.CellPosition(MergeBoard.GetRow(i), MergeBoard.GetCol(i)) * BOARD_SCALE;
            ViewKit.Shape(plate.Root, "Slot" + i, at, new Vector2(NMergeLook.TILE * BOARD_SCALE), Palette.Slot, radius: NMergeLook.TILE * 0.2f);
        }
        // Keeps its full size and is scaled by its transform, so tiles inside can use plain
        // CELL_SIZE units.
        var board = ViewKit.Node(screen, "_numMapParent", BoardCentre, new Vector2(MergeBoard.CELL_SIZE * 5));
        board.Transform.LocalScale = new Vector3(BOARD_SCALE, BOARD_SCALE, 1f);
        // Clips the tiles to the five by five area.
        board.AddComponent<RectMask>();
        // A child of the board, so it shares the tiles' coordinates, scale and clipping.
        var heart = ViewKit.Node(board, "_objHeart", Vector2.Zero, new Vector2(60));
        ViewKit.Shape(heart, "Shadow", new Vector2(0, -5), new Vector2(60), Palette.Shadow, ShapeKind.Heart);
        ViewKit.Shape(heart, "Image", Vector2.Zero, new Vector2(60), Palette.Number(8), ShapeKind.Heart);
        ViewKit.Icon(heart, "Plus", Glyph.Plus, new Vector2(0, 4), 26, Palette.TileText);
        heart.SetActive(false);

        BuildQueue(screen, accent);
        BuildProps(screen, accent);
        BuildBanner(screen, accent);

        var particles = NMergeParticlesCtrl.Create(screen);
        ViewKit.Stretch(screen, "_scoreGetParent");
        ViewKit.Stretch(screen, "_dragLayer");

        var guide = NMergeGameGuide.Create(screen);

        // The rules and the play screen refer to each other, so both are added before either
        // reference is set. The guide also needs the rules before its StartPlay is called.
        var control = screen.AddComponent<NMergeGameControl>();
        var behaviour = screen.AddComponent<NMergeGameBehaviour>();
        behaviour.Rules = control;
        control.nMergeGameBehaviour = behaviour;
        guide.Rules = control;
        control.nMergeGameGuide = guide;
        _ = particles;
        // Present only when the launch option asks for it.
        if (LaunchOptions.Autoplay) screen.AddComponent<NMergeAutoplayer>();
    }

    private static void BuildTopBar(SceneObject screen, Color accent)
    {
        // Below the shared top bar (level, coins, settings), which stays above every game.
        var topAt = new Vector2(0, 435);
        var top = ViewKit.Node(screen, "_adaptTop", topAt, new Vector2(720, 140));
        ViewKit.PauseCorner(top, "_btnExit", topAt);
        // The title's right edge mirrors the pause button's left one. Its gradient tints the label's
        // own colour, so the label itself is white.
        var title = ViewKit.Label(top, "Title", new Vector2(250, 10), new Vector2(170, 50), "BLENDO", TextSize.Heading, Palette.TextPrimary);
        title.Gradient = (Color.Lerp(accent, Color.White, 0.5f), accent);
        var score = ViewKit.Label(top, "_textScore", new Vector2(0, 22), new Vector2(360, 90), "0", TextSize.Display, Palette.TextPrimary);
        score.FontSize = 84f;
        score.Gradient = (Palette.TextPrimary, Palette.TitleTint);
        // The trophy and the record sit as one group under the score, centred for a three-digit record.
        ViewKit.Icon(top, "BestIcon", Glyph.Trophy, new Vector2(-36, -46), 36, Palette.CoinGold);
        ViewKit.Label(top, "_textHigh", new Vector2(60, -46), new Vector2(140, 40), "0", TextSize.Body, Palette.CoinGold, TextAlign.MiddleLeft);
    }

    private static void BuildQueue(SceneObject screen, Color accent)
    {
        var tray = ViewKit.Panel(screen, "_queueTray", QueueCentre, new Vector2(680, 150), Palette.PanelRaised, shadow: true);
        ViewKit.Shape(tray.Root, "FirstSlot", Slots[0].Position, new Vector2(140), accent.WithAlpha(0.35f), ShapeKind.Circle);
        ViewKit.Icon(tray.Root, "Next", Glyph.Arrow, new Vector2(-150, 0), 36, Palette.TextSecondary);
        var queue = ViewKit.Node(screen, "_numBornParent", QueueCentre, new Vector2(680, 150));
        for (var i = 0; i < Slots.Length; i++)
        {
            var marker = ViewKit.Node(queue, "_slot" + i, Slots[i].Position, new Vector2(NMergeLook.BORN_TILE));
            marker.Transform.LocalScale = new Vector3(Slots[i].Scale, Slots[i].Scale, 1f);
            ViewKit.Shape(marker, "Mark", Vector2.Zero, new Vector2(NMergeLook.BORN_TILE), Palette.Slot, ShapeKind.Circle);
        }
        var mask = ViewKit.Panel(screen, "_objMaskProps", QueueCentre, new Vector2(680, 150), accent);
        // The three props' lines wrap rather than shrink, so that each reads at one size.
        ViewKit.Label(mask.Root, "_text", Vector2.Zero, new Vector2(620, 120), "", TextSize.Body, Palette.TextOnAccent).Wrap = true;
        mask.Root.SetActive(false);
    }

    private static void BuildProps(SceneObject screen, Color accent)
    {
        var props = ViewKit.Node(screen, "_propsParent", PropsCentre, new Vector2(680, 100));
        (string Name, Glyph Icon)[] buttons = [("_btnHammer", Glyph.Hammer), ("_btnStar", Glyph.Star), ("_btnBomb", Glyph.Bomb)];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = ViewKit.Button(props, buttons[i].Name, new Vector2((i - 1) * 220, 0), PropButtonSize, null, buttons[i].Icon,
                ButtonStyle.Accent, accent);
            button.Icon!.RectTransform!.AnchoredPosition = new Vector2(PROP_ICON_X, 0);
            var price = ViewKit.Node(button.Owner, "_price", new Vector2(PROP_PRICE_X, 0), new Vector2(90, 60));
            ViewKit.Icon(price, "_coinIcon", Glyph.Coin, new Vector2(-28, 0), 34, Palette.CoinGold);
            ViewKit.Label(price, "_textCoin", new Vector2(18, 0), new Vector2(60, 40), "", TextSize.Caption, Palette.TextOnAccent);
            ViewKit.Icon(price, "_objVideo", Glyph.Video, new Vector2(20, 0), 48, Palette.TextOnAccent);
            var dim = ViewKit.Shape(button.Owner, "_imgMask", Vector2.Zero, PropButtonSize, Palette.Backdrop, radius: 29f);
            dim.Owner.SetActive(false);
        }
    }

    private static void BuildBanner(SceneObject screen, Color accent)
    {
        // Below the record under the score; the title above the number, with a clear gap between them
        // and about as much room around them.
        var banner = ViewKit.Panel(screen, "_transNewNum", new Vector2(0, 235), new Vector2(520, 240), Palette.Panel, shadow: true);
        ViewKit.Label(banner.Root, "Title", new Vector2(0, 80), new Vector2(480, 50), "NEW NUMBER!", TextSize.Heading, accent);
        var view = NMergeNumItemMap.Create(banner.Root);
        view.Owner.Name = "_numMap";
        view.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        banner.Root.SetActive(false);
    }
}
