/*
 * Turns a glyph into shapes: Draw picks the recipe, and each recipe places its parts through the
 * pen, which adds them to the icon's art and to the list KitIcon later recolours from. Coordinates
 * run from the square's centre with y up, and angles grow counter-clockwise from +x. Call order
 * matters, since later parts lie over earlier ones. Setting Detail darkens only the parts that
 * follow and is not set back here, so each drawing needs a fresh pen, as KitIcon.Redraw gives it.
 */
using System.Numerics;

namespace Plinthbox.Kit;

/// <summary>How each glyph is drawn: a few parts on the pen's 100-unit square, kept within about 90 units.</summary>
internal static class Glyphs
{
    public static void Draw(GlyphPen pen, Glyph glyph)
    {
        switch (glyph)
        {
            case Glyph.Coin: Coin(pen); break;
            case Glyph.Star: pen.Star(0, 2, 92); break;
            case Glyph.Trophy: Trophy(pen); break;
            case Glyph.TaskList: TaskList(pen); break;
            case Glyph.ShopBag: ShopBag(pen); break;
            case Glyph.Gear: Gear(pen); break;
            case Glyph.Close: Close(pen); break;
            case Glyph.Play: pen.Triangle(new Vector2(40, 0), 0f, 70, 76); break;
            case Glyph.Pause: Pause(pen); break;
            case Glyph.Home: Home(pen); break;
            case Glyph.Restart: Restart(pen); break;
            case Glyph.Video: Video(pen); break;
            case Glyph.Hammer: Hammer(pen); break;
            case Glyph.Bomb: Bomb(pen); break;
            case Glyph.Undo: Undo(pen); break;
            case Glyph.Bulb: Bulb(pen); break;
            case Glyph.Lock: Lock(pen); break;
            case Glyph.Check: pen.Polyline(new(-32, 2), new(-10, -20), new(34, 26)); break;
            case Glyph.Heart: pen.Heart(0, 0, 88); break;
            case Glyph.Arrow: Arrow(pen); break;
            case Glyph.SoundOn: SoundOn(pen); break;
            case Glyph.SoundOff: SoundOff(pen); break;
            case Glyph.Vibration: Vibration(pen); break;
            case Glyph.Plus: Plus(pen); break;
            // A new Glyph member needs its own case above, or drawing it throws here.
            default: throw new ArgumentOutOfRangeException(nameof(glyph), glyph, "No such glyph.");
        }
    }

    private static void Coin(GlyphPen pen)
    {
        pen.Disc(0, 0, 88);
        pen.Detail = true;
        pen.Ring(0, 0, 31, 8);
        pen.Star(0, 1, 34);
    }

    private static void Trophy(GlyphPen pen)
    {
        // The handles are half rings: 90 to 270 degrees bulges left, -90 to 90 bulges right.
        pen.Arc(-26, 18, 14, 90, 180);
        pen.Arc(26, 18, 14, -90, 180);
        // The box spans y 15 to 39, overlapping the bowl's flat top at 18 so that no seam shows.
        pen.Box(0, 27, 56, 24, 0.1f);
        pen.Bowl(0, 18, 56);
        pen.Box(0, -16, 14, 20, 0.2f);
        pen.Box(0, -34, 44, 14, 0.35f);
    }

    private static void TaskList(GlyphPen pen)
    {
        for (var row = 0; row < 3; row++)
        {
            var y = 28 - row * 28;
            pen.Disc(-34, y, 14);
            pen.Stroke(new(-14, y), new(36, y));
        }
    }

    private static void ShopBag(GlyphPen pen)
    {
        // The handle's ends stop at y 14, under the body's top edge at 18.
        pen.Arc(0, 14, 17, 0, 180);
        pen.Box(0, -12, 74, 60, 0.18f);
        pen.Detail = true;
        pen.Disc(-17, 8, 10);
        pen.Disc(17, 8, 10);
    }

    private static void Gear(GlyphPen pen)
    {
        for (var i = 0; i < 8; i++)
        {
            // Teeth span radii 27 to 45 and the ring 12 to 32, so each tooth is rooted 5 units
            // deep.
            var at = 36 * GlyphPen.Direction(i * 45f);
            pen.Box(at.X, at.Y, 18, 20, 0.2f, i * 45f);
        }
        pen.Ring(0, 0, 22, 20);
    }

    private static void Close(GlyphPen pen)
    {
        pen.Stroke(new(-30, -30), new(30, 30));
        pen.Stroke(new(-30, 30), new(30, -30));
    }

    private static void Plus(GlyphPen pen)
    {
        pen.Stroke(new(-32, 0), new(32, 0), GlyphPen.Weight * 1.4f);
        pen.Stroke(new(0, -32), new(0, 32), GlyphPen.Weight * 1.4f);
    }

    private static void Pause(GlyphPen pen)
    {
        pen.Box(-17, 0, 22, 72, 0.3f);
        pen.Box(17, 0, 22, 72, 0.3f);
    }

    private static void Home(GlyphPen pen)
    {
        // The roof's base lies at y 42 - 40 = 2, below the wall's top at 7, which closes the join.
        pen.Triangle(new Vector2(0, 42), 90f, 40, 92);
        pen.Box(0, -16, 62, 46, 0.08f);
        pen.Detail = true;
        pen.Box(0, -26, 18, 26, 0.2f);
    }

    private static void Restart(GlyphPen pen)
    {
        // Sweeping 290 degrees from 70 ends at 360, leaving the gap between 0 and 70.
        pen.Arc(0, -2, 30, 70, 290);
        // The head leads on clockwise from the arc's upper end, into the gap.
        var end = new Vector2(0, -2) + 30 * GlyphPen.Direction(70);
        // The heading is the clockwise tangent, 70 - 90 = -20. Tip distance and length are both
        // 24, so the head's base sits on the arc's end; change them together.
        pen.Triangle(end + 24 * GlyphPen.Direction(-20), -20f, 24, 30);
    }

    private static void Video(GlyphPen pen)
    {
        pen.Box(-10, 0, 58, 50, 0.22f);
        pen.Triangle(new Vector2(14, 0), 180f, 30, 44);
    }

    private static void Hammer(GlyphPen pen)
    {
        // Handle and head are laid out upright, and the node leans both 40 degrees clockwise as
        // one.
        var tilt = pen.Turned(-9, -7, -40f);
        tilt.Box(0, -10, 14, 64, 0.5f);
        tilt.Box(0, 26, 66, 26, 0.2f);
    }

    private static void Bomb(GlyphPen pen)
    {
        pen.Disc(-6, -8, 70);
        pen.Box(17, 19, 22, 16, 0.2f, 45f);
        pen.Stroke(new(22, 25), new(28, 31), 8);
        pen.Star(32, 35, 22, 8);
    }

    private static void Undo(GlyphPen pen)
    {
        // The half ring ends at y -4 ± 24, that is 20 and -28, exactly where the two strokes
        // begin.
        pen.Arc(10, -4, 24, -90, 180);
        pen.Stroke(new(10, 20), new(-24, 20));
        pen.Stroke(new(10, -28), new(-14, -28));
        pen.Triangle(new Vector2(-40, 20), 180f, 24, 30);
    }

    private static void Bulb(GlyphPen pen)
    {
        pen.Disc(0, 14, 62);
        pen.Box(0, -16, 32, 18, 0.2f);
        pen.Stroke(new(-12, -30), new(12, -30));
        pen.Stroke(new(-7, -42), new(7, -42));
    }

    private static void Lock(GlyphPen pen)
    {
        pen.Arc(0, 14, 20, 0, 180);
        // The legs run from the arc's ends down to y 4, past the body's top at 10.
        pen.Stroke(new(-20, 14), new(-20, 4));
        pen.Stroke(new(20, 14), new(20, 4));
        pen.Box(0, -16, 68, 52, 0.18f);
        pen.Detail = true;
        pen.Disc(0, -12, 16);
        pen.Box(0, -22, 7, 16, 0.5f);
    }

    private static void Arrow(GlyphPen pen)
    {
        pen.Stroke(new(-34, 0), new(30, 0));
        pen.Polyline(new(8, 24), new(34, 0), new(8, -24));
    }

    private static void Speaker(GlyphPen pen)
    {
        pen.Box(-30, 0, 22, 30, 0.15f);
        // The cone's tip is buried in the box and its wide end lies at x -34 + 36 = 2, where
        // SoundOn centres its waves.
        pen.Triangle(new Vector2(-34, 0), 180f, 36, 62);
    }

    private static void SoundOn(GlyphPen pen)
    {
        Speaker(pen);
        pen.Arc(2, 0, 18, -45, 90);
        // With 12-unit lines, the waves cover radii 12 to 24 and 28 to 40, leaving 4 units between
        // them.
        pen.Arc(2, 0, 34, -45, 90);
    }

    private static void SoundOff(GlyphPen pen)
    {
        Speaker(pen);
        pen.Stroke(new(18, -12), new(40, 10));
        pen.Stroke(new(18, 10), new(40, -12));
    }

    private static void Vibration(GlyphPen pen)
    {
        // Four side strokes and the phone share the width, so the strokes are a little thinner.
        pen.Box(0, 0, 32, 66, 0.22f);
        foreach (var side in new[] { -1f, 1f })
        {
            pen.Stroke(new(side * 27, -14), new(side * 27, 14), 10);
            // The outer stroke reaches 40 + 5 = 45, the edge of the 90-unit width.
            pen.Stroke(new(side * 40, -7), new(side * 40, 7), 10);
        }
        pen.Detail = true;
        pen.Box(0, 2, 20, 44, 0.12f);
    }
}
