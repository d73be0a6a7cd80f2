/*
 * Assembles the Rush screen as a tree of named nodes: Build creates the rules object and the
 * canvas, lets one private builder add each region, and attaches the play screen's behaviour last.
 * The node names are the contract with that behaviour, so a rename here must be matched there.
 * Creation order is also draw order: a later sibling covers an earlier one. Board and launcher
 * parts are laid out in board units under nodes scaled by MAP_SCALE, while the rest uses canvas
 * units, with OnCanvas converting between them.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// Builds the "GameNumRush" scene: the rules, and the play screen with every named child it looks
/// up — the framed board that descends toward its end line, the launcher under it, the top bar,
/// the props bar, the guide's finger and tip, the prop overlay, the record banner and the effects.
/// </summary>
public static class NRushGameScene
{
    public const string SCENE = "GameNumRush";
    public const string CANVAS = "GameCanvas_NumRush";

    /// <summary>Where the board sits on the design canvas and how large it is drawn.</summary>
    public static readonly Vector2 MapPosition = new(0, 16);
    public const float MAP_SCALE = 0.84f;

    /// <summary>Under the shared top bar (level, coins, settings), which stays above every game.</summary>
    public const float TOP_Y = 448f;
    /// <summary>
    /// The bar is 110 high, so it spans −503 to −613 and stays clear of the prop overlay, whose
    /// lower edge is at −465.
    /// </summary>
    public const float PROPS_Y = -558f;
    /// <summary>
    /// Indexed by prop id − 1, like PropGlyphs and PROPS_COST_COIN, so the three lists must keep
    /// one order. Buttons 180 wide at a spacing of 220 leave gaps of 40.
    /// </summary>
    public static readonly float[] PropX = [-220f, 0f, 220f];
    public static readonly Glyph[] PropGlyphs = [Glyph.Hammer, Glyph.Star, Glyph.Bomb];

    /// <summary>The guide's tip wraps inside the lanes, clear of the plate's rim.</summary>
    public const float TIPS_WIDTH = 520f;

    /// <summary>The board's plate runs from above the top row to below the end line.</summary>
    private const float PLATE_TOP = 440f;
    /// <summary>
    /// In board units the plate is 440 + 470 = 910 high. On the canvas it runs from 16 + 440 × 0.84
    /// = 385.6 down to 16 − 470 × 0.84 = −378.8, just under the top bar's lower edge at 398.
    /// </summary>
    private const float PLATE_BOTTOM = -470f;

    public static void Build(Scene scene)
    {
        // The rules reach the play screen through rushGameBehaviour, and GameStart skips its Init
        // call while that is null.
        new SceneObject("NRushGameControl").AddComponent<NRushGameControl>();
        var canvas = Canvas.CreateRoot(CANVAS);
        ViewKit.Background(canvas);
        var accent = Palette.Accent(GameName.NumRush);

        // The launcher under the board, so that a block leaving its slot flies over it.
        BuildLauncher(canvas);
        var map = ViewKit.Node(canvas, "Map", MapPosition, new Vector2(RushLayout.BOARD_W, PLATE_TOP - PLATE_BOTTOM));
        map.Transform.LocalScale = new Vector3(MAP_SCALE, MAP_SCALE, 1f);
        BuildPlate(map, accent);
        // A node without size or content: only its position, FULL_DESCENT, carries information.
        ViewKit.Node(map, "_mapMove", new Vector2(0, RushLayout.FULL_DESCENT), Vector2.Zero);
        // Ceiling, coin, score and effect nodes are children of this one and take its movement.
        // The plate, lanes and end line are its siblings, so moving it leaves them in place.
        var main = ViewKit.Node(map, "_mapMain", Vector2.Zero, Vector2.Zero);
        var ceiling = ViewKit.Shape(main, "Ceiling", new Vector2(0, RushBoard.TOP_ROW * RushLayout.CELL_H - 354 + 72), new Vector2(RushLayout.BOARD_W - 24, 12),
            accent.WithAlpha(0.8f), radius: 6f);
        ceiling.GradientBottom = accent.Scaled(0.5f);
        ViewKit.Node(main, "_rushItemParent", Vector2.Zero, Vector2.Zero);
        var coin = ViewKit.Icon(main, "imgCoin", Glyph.Coin, Vector2.Zero, 76f, Palette.CoinGold);
        // Hidden to match CoinIndex, which starts at −1 for no coin.
        coin.Owner.SetActive(false);
        ViewKit.Node(main, "_scoreGetParent", Vector2.Zero, Vector2.Zero);
        NRushParticlesControl.Create(main);
        // Built after _mapMain, so the line is drawn over whatever that node holds.
        BuildEndLine(map);

        // The tip belongs to the canvas, so its text is not scaled with the board. Board point (0,
        // −80) becomes y = 16 − 80 × 0.84 = −51.2.
        var tips = ViewKit.Label(canvas, "_textTips", OnCanvas(new Vector2(0, -80)), new Vector2(TIPS_WIDTH, 90), "", TextSize.Heading, Palette.TextPrimary);
        tips.Gradient = (Color.White, Palette.TitleTint);
        // The longer tips take two lines rather than shrinking out of reach.
        tips.Wrap = true;
        BuildTop(canvas, accent);
        BuildProps(canvas, accent);
        BuildPropMask(canvas);
        BuildBanner(canvas, accent);
        // Over everything of the screen, the props bar included, where the guide's last step points.
        BuildFinger(canvas);

        // Attached once every named child exists, so a lookup by name can find them all. The three
        // tuning values below are set after AddComponent returns, so code that runs during the
        // attaching itself does not see them.
        var behaviour = canvas.AddComponent<NRushGameBehaviour>();
        canvas.AddComponent<TouchBase>();
        behaviour.backLengthNormal = 15f;
        behaviour.backLengthDelete = 30f;
        behaviour.numMoveUpSpeed = 2000f;
    }

    /// <summary>A point inside the board, on the design canvas.</summary>
    public static Vector2 OnCanvas(Vector2 boardLocal) => MapPosition + boardLocal * MAP_SCALE;

    private static void BuildPlate(SceneObject map, Color accent)
    {
        var height = PLATE_TOP - PLATE_BOTTOM;
        // The plate is not centred on the board's origin: (440 − 470) / 2 = −15. The rim is 8
        // larger than the extent on each side, and the face is 8 smaller than the rim overall,
        // which leaves a border of 4 all round.
        var centre = new Vector2(0, (PLATE_TOP + PLATE_BOTTOM) / 2);
        var size = new Vector2(RushLayout.BOARD_W + 16, height + 16);
        ViewKit.Shape(map, "PlateShadow", centre + new Vector2(0, -10), size, Palette.Shadow, radius: 36f);
        ViewKit.Shape(map, "PlateRim", centre, size, accent.WithAlpha(0.55f), radius: 36f);
        var plate = ViewKit.Shape(map, "Plate", centre, size - new Vector2(8), Palette.Board, radius: 32f);
        plate.GradientBottom = Palette.BackgroundTop;
        for (var col = 0; col < RushBoard.COLS; col++)
        {
            var x = col * RushLayout.CELL_W - 260f;
            var laneTop = PLATE_TOP - 14f;
            // Each lane runs from 440 − 14 = 426 down to 6 above the end line. The shape is placed
            // by its centre, hence the midpoint and the difference below; its width of CELL_W − 14
            // leaves a gap of 14 between neighbours.
            var laneBottom = RushLayout.END_LINE_Y + 6f;
            ViewKit.Shape(map, "Lane" + col, new Vector2(x, (laneTop + laneBottom) / 2), new Vector2(RushLayout.CELL_W - 14, laneTop - laneBottom),
                Palette.Slot.WithAlpha(0.55f), radius: 22f);
        }
    }

    private static void BuildEndLine(SceneObject map)
    {
        var end = ViewKit.Node(map, "_transGameEnd", new Vector2(0, RushLayout.END_LINE_Y), new Vector2(RushLayout.BOARD_W, 8));
        ViewKit.Shape(end, "Glow", Vector2.Zero, new Vector2(RushLayout.BOARD_W - 12, 22), Palette.Negative.WithAlpha(0.3f), radius: 11f);
        const int dashes = 15;
        // The dashes share the width left after a margin of 20 at each end. Each is centred in its
        // own pitch, at i + 0.5, and fills 60% of it, so the row stays symmetrical if the count
        // changes.
        var pitch = (RushLayout.BOARD_W - 40) / dashes;
        for (var i = 0; i < dashes; i++)
            ViewKit.Shape(end, "Dash" + i, new Vector2(-RushLayout.BOARD_W / 2 + 20 + pitch * (i + 0.5f), 0), new Vector2(pitch * 0.6f, 8),
                Palette.Negative, radius: 4f);
    }

    private static void BuildLauncher(SceneObject canvas)
    {
        // Shares the map node's position and scale, so equal local coordinates in the two trees
        // meet at the same canvas point. Change one and the other must follow, or launcher and
        // board no longer line up.
        var born = ViewKit.Node(canvas, "_bornParent", MapPosition, new Vector2(RushLayout.BOARD_W, 150));
        born.Transform.LocalScale = new Vector3(MAP_SCALE, MAP_SCALE, 1f);
        var strip = ViewKit.Shape(born, "Strip", new Vector2(0, RushLayout.LAUNCHER_Y), new Vector2(RushLayout.BOARD_W, 146), Palette.PanelRaised.WithAlpha(0.6f), radius: 36f);
        strip.GradientBottom = Palette.Panel.WithAlpha(0.6f);
        // Every slot gets a pad, although only the middle one holds a number.
        for (var slot = 0; slot < RushLauncher.SLOTS; slot++)
        {
            var pad = ViewKit.Node(born, "Slot" + slot, RushLayout.SlotPos(slot), new Vector2(RushLayout.CELL_W, 140));
            ViewKit.Shape(pad, "Pad", Vector2.Zero, NRushTileArt.BlockSize, Palette.Slot.WithAlpha(0.8f), radius: 24f);
        }
        // Added after the pads, so that its children are drawn over them.
        ViewKit.Node(born, "_bornItemParent", Vector2.Zero, Vector2.Zero);
    }

    private static void BuildFinger(SceneObject canvas)
    {
        // Ring and tip sit at the node's own origin, so placing the node on a target marks that
        // exact point; the arrow stands 70 above it.
        var finger = ViewKit.Node(canvas, "_transFinger", Vector2.Zero, new Vector2(90));
        ViewKit.Shape(finger, "Ring", Vector2.Zero, new Vector2(92), Palette.TextPrimary.WithAlpha(0.7f), ShapeKind.Ring);
        ViewKit.Shape(finger, "Tip", Vector2.Zero, new Vector2(44), Palette.TextPrimary, ShapeKind.Circle);
        ViewKit.Icon(finger, "Arrow", Glyph.Arrow, new Vector2(0, 70), 44f, Palette.TextPrimary).Transform.LocalRotationZ = 90f;
        finger.SetActive(false);
    }

    private static void BuildTop(SceneObject canvas, Color accent)
    {
        var top = ViewKit.Node(canvas, "adaptTop", new Vector2(0, TOP_Y), new Vector2(720, 100));
        ViewKit.Node(top, "_topPos", Vector2.Zero, Vector2.Zero);
        // Takes the bar's own canvas position as well as its node, so both must change together if
        // the bar moves.
        ViewKit.PauseCorner(top, "_btnExit", new Vector2(0, TOP_Y));
        ViewKit.Label(top, "ScoreCaption", new Vector2(0, 34), new Vector2(240, 28), "SCORE", TextSize.Caption, Palette.TextSecondary);
        var score = ViewKit.Label(top, "_textScore", new Vector2(0, -10), new Vector2(300, 64), "0", TextSize.Title, Palette.TextPrimary);
        score.Gradient = (Color.White, Palette.TitleTint);
        score.Owner.AddComponent<TweenScrollNum>();
        // Spans x from 155 to 345: it clears the score label, which ends at 150, and stays inside
        // the bar's half width of 360.
        var best = ViewKit.Panel(top, "Best", new Vector2(250, 0), new Vector2(190, 72), Palette.Panel, radius: 24f);
        ViewKit.Icon(best.Root, "Icon", Glyph.Trophy, new Vector2(-62, 0), 40f, accent);
        var high = ViewKit.Label(best.Root, "_textHigh", new Vector2(22, 0), new Vector2(120, 44), "0", TextSize.Body, accent);
        high.Owner.AddComponent<TweenScrollNum>();
    }

    private static void BuildProps(SceneObject canvas, Color accent)
    {
        var props = ViewKit.Node(canvas, "propsParent", new Vector2(0, PROPS_Y), new Vector2(720, 110));
        ViewKit.Node(props, "_propsPos", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < 3; i++)
        {
            // Names run from Prop1 to Prop3, following the ids in CurPropId, where 0 means no
            // prop.
            var button = ViewKit.Button(props, "Prop" + (i + 1), new Vector2(PropX[i], 0), new Vector2(180, 92), null, PropGlyphs[i], ButtonStyle.Neutral);
            var root = button.Owner;
            // The face's mask goes under the badges, which stand out past the face and carry their own.
            var mask = ViewKit.Shape(root, "imgPropMask", Vector2.Zero, new Vector2(180, 92), Palette.Backdrop, radius: 28f);
            mask.Owner.SetActive(false);
            // The video badge starts visible and the price hidden, which agrees with IsFirstGame
            // being set when the rules start. The badge reaches x = 62 + 32 = 94, past the
            // button's edge at 90.
            var video = ViewKit.Panel(root, "_objVideo", new Vector2(62, 34), new Vector2(64, 44), accent, radius: 14f);
            ViewKit.Icon(video.Root, "Icon", Glyph.Video, Vector2.Zero, 30f, Palette.TextOnAccent);
            BadgeMask(video.Root, new Vector2(64, 44), 14f);
            var price = ViewKit.Panel(root, "_textCoin", new Vector2(52, -34), new Vector2(92, 40), Palette.Track, radius: 20f);
            ViewKit.Icon(price.Root, "Icon", Glyph.Coin, new Vector2(-28, 0), 26f, Palette.CoinGold);
            ViewKit.Label(price.Root, "Label", new Vector2(12, 0), new Vector2(60, 34), "300", TextSize.Caption, Palette.TextPrimary);
            BadgeMask(price.Root, new Vector2(92, 40), 20f);
            price.Root.SetActive(false);
            // The clip is defined by the hall view, so a change to it there also changes these
            // buttons.
            root.AddComponent<ClipAnimator>().AddClip(UIDMainHallView.GiftClip());
        }
    }

    /// <summary>The name of the mask over a prop button's badge, shown with the button's own mask.</summary>
    public const string BADGE_MASK = "Mask";

    /// <summary>
    /// Call it after the badge's contents are added, with the badge's own size and radius: as the
    /// last child it covers icon and text alike. It starts hidden.
    /// </summary>
    private static void BadgeMask(SceneObject badge, Vector2 size, float radius) =>
        ViewKit.Shape(badge, BADGE_MASK, Vector2.Zero, size, Palette.Backdrop, radius: radius).Owner.SetActive(false);

    private static void BuildPropMask(SceneObject canvas)
    {
        // Covers y from −345 to −465, over the plate's lower edge but not the props bar, because a
        // second tap on the prop must still reach its button to cancel.
        var mask = ViewKit.Node(canvas, "objMaskProps", new Vector2(0, -405), new Vector2(680, 120));
        ViewKit.Shape(mask, "Face", Vector2.Zero, new Vector2(680, 120), Palette.Panel.WithAlpha(0.92f), radius: 30f);
        ViewKit.Label(mask, "_text", new Vector2(0, 14), new Vector2(620, 50), "", TextSize.Body, Palette.TextPrimary);
        ViewKit.Label(mask, "Hint", new Vector2(0, -32), new Vector2(620, 34), "Tap a block — tap the prop again to cancel", TextSize.Caption, Palette.TextSecondary);
        mask.SetActive(false);
    }

    private static void BuildBanner(SceneObject canvas, Color accent)
    {
        // Starts hidden. A merged number counts as a record only from SYNTHETIC_START_NUM up, so
        // 16, the text on the tile, is the lowest value a record can have.
        var banner = ViewKit.Panel(canvas, "transNewRushNum", new Vector2(0, 180), new Vector2(520, 220), Palette.Panel, shadow: true);
        var title = ViewKit.Label(banner.Root, "Title", new Vector2(0, 70), new Vector2(460, 56), "NEW RECORD!", TextSize.Title, Color.White);
        title.Gradient = (Color.White, accent);
        var tile = ViewKit.Node(banner.Root, "numItem", new Vector2(0, -30), NRushTileArt.BlockSize);
        ViewKit.Shape(tile, "Face", Vector2.Zero, NRushTileArt.BlockSize, Palette.Number(4), radius: 24f);
        ViewKit.Label(tile, "Label", new Vector2(0, 2), NRushTileArt.BlockSize - new Vector2(16), "16", TextSize.Title, Palette.TileText);
        banner.Root.SetActive(false);
    }
}
