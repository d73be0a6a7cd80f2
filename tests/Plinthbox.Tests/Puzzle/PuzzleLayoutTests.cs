/*
 * Checks how pieces of the Puzzle screen sit against each other by turning objects into canvas
 * rectangles and comparing their edges. The constructor puts a measurer for the bundled font into
 * the host before a test body runs, so text widths come from real glyph metrics. Most tests then
 * load the scene and read the menu, the play view and the rules; the award test builds its page
 * alone on a canvas of its own. Y grows upwards throughout, so Min.Y is a bottom edge and Max.Y a
 * top edge.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.RaylibBackend;
using Plinthbox.Kit;

namespace Plinthbox.Tests.Puzzle;

/// <summary>How the Puzzle screen's pieces sit against each other while it plays, measured with the bundled font.</summary>
public sealed class PuzzleLayoutTests : PuzzleSceneTest
{
    private static readonly string FontPath = Plinthbox.Tests.Backend.BundledFont.Path;

    /// <summary>Space a price keeps from its button's edge and from its coin.</summary>
    private const float EDGE_ROOM = 8f;
    private const float COIN_GAP = 4f;

    public PuzzleLayoutTests() => Host.TextMeasurer = new FontTextMeasurer(TrueTypeMetrics.Load(FontPath));

    /// <summary>An object's rectangle on the canvas, with every scale and rotation above it.</summary>
    private static Rect OnCanvas(SceneObject o)
    {
        var r = o.Rect!.Rect;
        // All four corners are needed because a rotation can put any of them outermost. A 2 by 2
        // square turned 45 degrees about its centre sends its Min and Max corners to (0, -1.41)
        // and (0, 1.41), which alone would give a width of zero.
        var corners = new[] { r.Min, r.Max, new Vector2(r.Min.X, r.Max.Y), new Vector2(r.Max.X, r.Min.Y) }
            .Select(o.Transform.TransformPoint).ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Checks the row from both ends: the price against the button's right edge, then the coin
    /// against the price and the glyph against the coin.
    /// </summary>
    [Theory]
    [InlineData("_plyProps/_btnLight")]
    [InlineData("_plyProps/_btnUndo")]
    public void A_prop_price_stays_inside_its_button_clear_of_its_coin_and_glyph(string path)
    {
        LoadScene();
        var button = Menu.Owner.Find(path)!;
        var text = button.Find("_textCoin/Text")!.GetComponent<Text>()!;
        // The highest cost stands in for the rest, since no other price has more digits.
        text.Value = NPuzGameConfig.PROPS_COST_COIN.Max().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Measured from the text and font size alone, without any transform scale, while the
        // rectangles below include it; the two compare directly only while the label is drawn at
        // scale one.
        var width = Host.TextMeasurer.Measure(text.Value, text.FontSize).X;
        var label = OnCanvas(text.Owner);
        var coin = OnCanvas(button.Find("_textCoin/Coin")!);
        var glyph = OnCanvas(button.FindChild("Icon")!);
        var box = OnCanvas(button);

        Assert.True(width <= label.Width, $"{text.Value} is {width} wide in a {label.Width} label");
        // The price is left-aligned in its label.
        Assert.True(label.Min.X + width <= box.Max.X - EDGE_ROOM, $"the price ends at {label.Min.X + width}, the button at {box.Max.X}");
        Assert.True(coin.Max.X + COIN_GAP <= label.Min.X, $"the coin ends at {coin.Max.X}, the price starts at {label.Min.X}");
        Assert.True(glyph.Max.X <= coin.Min.X, $"the glyph ends at {glyph.Max.X}, the coin starts at {coin.Min.X}");
    }

    [Fact]
    public void The_combo_label_keeps_clear_of_the_score_and_comes_back_to_one_place_show_after_show()
    {
        LoadScene();
        var score = OnCanvas(Menu.textScoreNow.Owner);
        var good = View.comboGood;
        var shows = new List<(float Lowest, float Highest)>();

        for (var show = 0; show < 3; show++)
        {
            View.ShowCombo(ComboType.Good);
            var lowest = float.MaxValue;
            var highest = float.MinValue;
            // Samples the label's top edge before running each frame, so the first sample is the
            // show's starting position. The loop ends when the label hides itself; 70 frames is
            // only a cap, and the assertion after it fails if the label is still up.
            for (var frame = 0; frame < 70 && good.ActiveSelf; frame++)
            {
                var top = OnCanvas(good).Max.Y;
                highest = Math.Max(highest, top);
                lowest = Math.Min(lowest, top);
                Host.RunFrames(1);
            }
            Assert.False(good.ActiveSelf);
            shows.Add((lowest, highest));
        }

        // It grows and rises during a show, never up to the score's line, and starts the next one from where the first began.
        Assert.True(shows[0].Highest > shows[0].Lowest);
        Assert.True(shows[0].Highest <= score.Min.Y, $"the label's top reached {shows[0].Highest}, the score's bottom is {score.Min.Y}");
        // Comparing the peaks exposes a drift: a label that began each show where the last one
        // ended would peak higher every time.
        Assert.All(shows, s => Assert.Equal(shows[0].Highest, s.Highest, 2));
    }

    [Fact]
    public void A_prop_button_held_as_its_shake_comes_round_keeps_its_size_after_the_shake()
    {
        LoadScene();
        var hammer = Menu.btnRemove;
        var shake = Menu.aniShakeArray[0];
        // Waiting for one whole shake to start and end gives the timing below a known starting
        // point.
        Assert.True(Host.RunUntil(() => shake.IsPlaying, 600));
        Assert.True(Host.RunUntil(() => !shake.IsPlaying, 600));
        // The hammer's next turn comes after the other two buttons' rests and shakes.
        var nextTurn = 3 * GameMainConfig.TWEEN_SHAKE_TIME_1 + 2 * GameMainConfig.TWEEN_SHAKE_TIME_4;
        // Stops half a second before the hammer's turn, so the one-second press begins before the
        // shake and ends about half a second into it. The IsPlaying check after the release
        // confirms that overlap.
        Host.RunSeconds(nextTurn - 0.5f);
        // Read once before the press, so the release lands on the same point even if the button's
        // scale has changed meanwhile.
        var at = hammer.Transform.TransformPoint(hammer.Owner.Rect!.Rect.Center);

        Host.PressLayout(at);
        Host.RunSeconds(1f);
        Host.ReleaseLayout(at);
        Host.RunFrames(2);
        Assert.True(shake.IsPlaying);
        Assert.True(Host.RunUntil(() => !shake.IsPlaying, 600));

        Assert.Equal(Vector3.One, hammer.Transform.LocalScale);
    }

    [Fact]
    public void The_award_coins_sit_beside_their_coin_as_a_pair_centred_on_the_panel()
    {
        // Only the view is built here, so the test fills in the coin text itself, with the page's
        // own format and reward.
        var page = UIDNPuzAwardView.Build(Canvas.CreateRoot("AwardCanvas"));
        var panel = OnCanvas(page.Find("Background")!);
        var coin = OnCanvas(page.Find("Background/_imgCoin")!);
        var text = page.Find(UIDNPuzAwardView.COIN)!.GetComponent<Text>()!;
        text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIDNPuzAward.COIN_FORMAT, NPuzGameConfig.NEW_NUM_REWARD);
        var left = OnCanvas(text.Owner).Min.X;
        // The right end of the written text, not of its label, which may be wider.
        var right = left + Host.TextMeasurer.Measure(text.Value, text.FontSize).X;

        Assert.InRange(left - coin.Max.X, 12f, 40f);
        // The midpoint of coin and text together: a coin starting at 100 with text ending at 300
        // gives 200, which must be within 6 of the panel's centre.
        Assert.InRange((coin.Min.X + right) / 2 - panel.Center.X, -6f, 6f);
        Assert.True(right <= OnCanvas(text.Owner).Max.X, $"{text.Value} runs past its label");
    }

    [Fact]
    public void Dots_falling_in_and_leaving_are_clipped_to_the_plate_and_a_row_of_cells_fits_inside_it()
    {
        LoadScene();
        var mask = OnCanvas(View.dotsParent);
        var plate = OnCanvas(View.plate);

        Assert.Equal(plate.Min.X, mask.Min.X, 2);
        Assert.Equal(plate.Min.Y, mask.Min.Y, 2);
        Assert.Equal(plate.Max.X, mask.Max.X, 2);
        Assert.Equal(plate.Max.Y, mask.Max.Y, 2);
        // Every cell lies on the plate, its margin all round.
        var cells = new[] { (0, 0), (Rules.Board.Cols - 1, Rules.Board.Rows - 1) }
            .Select(cell => OnCanvas(View.ViewAt(cell.Item1, cell.Item2)!.Owner)).ToList();
        // The bottom-left and top-right cells bound the whole grid, so their outer edges give the
        // margin on all four sides.
        Assert.Equal(NPuzPlayScreen.PLATE_MARGIN, cells[0].Min.X - plate.Min.X, 1);
        Assert.Equal(NPuzPlayScreen.PLATE_MARGIN, cells[0].Min.Y - plate.Min.Y, 1);
        Assert.Equal(NPuzPlayScreen.PLATE_MARGIN, plate.Max.X - cells[1].Max.X, 1);
        Assert.Equal(NPuzPlayScreen.PLATE_MARGIN, plate.Max.Y - cells[1].Max.Y, 1);
    }

    [Fact]
    public void The_plate_keeps_clear_of_the_pause_corner_above_and_the_prop_row_below_shadows_included()
    {
        LoadScene();
        var plate = OnCanvas(View.plate);
        var pause = OnCanvas(Menu.btnExit.Owner);
        var props = OnCanvas(Menu.rectTransPlyProps.Owner);

        // The kit's buttons cast their shadow this far below them.
        Assert.True(pause.Min.Y - ViewKit.ShadowDrop > plate.Max.Y, $"the pause corner's shadow reaches {pause.Min.Y - ViewKit.ShadowDrop}, the plate's top is {plate.Max.Y}");
        // The prop row sits under the plate, a small gap between them.
        Assert.InRange(plate.Min.Y - props.Max.Y, 4f, 16f);
    }

    [Fact]
    public void The_game_over_pulse_keeps_every_tile_inside_its_cell()
    {
        LoadScene();
        for (var c = 0; c < Rules.Board.Cols; c++)
            for (var r = 0; r < Rules.Board.Rows; r++)
            {
                // Fills the board so that no two neighbours match: row 0 alternates 20 and 22, row
                // 1 alternates 23 and 21. The view is told of each dot separately, as the rules'
                // board and the drawn dots are set by different calls.
                Rules.Board.Set(c, r, PuzzleDriver.Filler(c, r));
                View.DotsPlaced([(c, r, PuzzleDriver.Filler(c, r))]);
            }
        var cell = Rules.Geometry.cellWidth;
        var tile = View.ViewAt(0, 0)!.Owner.FindChild("img")!;
        var biggest = 0f;

        // The check for the end of the game runs when the input lock expires, so a short lock is
        // set to bring it on.
        Rules.holdTouchTimer = 0.05f;
        for (var frame = 0; frame < 90; frame++)
        {
            Host.RunFrames(1);
            for (var c = 0; c < Rules.Board.Cols; c++)
                for (var r = 0; r < Rules.Board.Rows; r++)
                    biggest = Math.Max(biggest, View.ViewAt(c, r)!.Transform.LocalScale.X);
        }

        Assert.Equal(PlayStatus.Stop, Rules.status);
        // Guards the size check below, which would pass trivially if no dot had pulsed.
        Assert.True(biggest > 1.1f, $"the dots pulsed only to {biggest}");
        // The tile is a child of the scaled dot, so its widest moment is its own width times the
        // largest scale seen: 160 at 1.25 would be 200.
        var side = tile.Rect!.SizeDelta.X * biggest;
        Assert.True(side <= cell + 0.5f, $"a pulsing tile is {side} wide in a {cell} cell");
    }
}
