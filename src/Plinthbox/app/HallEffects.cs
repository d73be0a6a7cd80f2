/*
 * Builds the level-up burst and the fireworks on one canvas of their own. Each builder makes a
 * screen-sized root with a FullScreenEffect, hands it rings and particle bursts with their start
 * delays, and leaves the root inactive until a caller activates it. Ring and Burst create the
 * parts, and Burst also sets the particle defaults that both effects start from.
 */
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The hall scene's two full-screen effects over every page, both inactive until played: the level-up
/// burst (gold rings and stars from the centre) and the fireworks (coloured bursts across the screen).
/// </summary>
public static class HallEffects
{
    public const string CANVAS_NAME = "EffectsCanvas";
    public const string LEVEL_UP_NAME = "eff_lv_up";
    public const string FIREWORKS_NAME = "eff_fireworks";

    /// <summary>Above the page canvas, so an effect shows over the dialog that asked for it.</summary>
    public const int SORTING_ORDER = UIRootObjects.SORTING_ORDER + 50;

    public static (SceneObject LevelUp, SceneObject Fireworks) Build()
    {
        var canvas = Canvas.CreateRoot(CANVAS_NAME, SORTING_ORDER);
        return (BuildLevelUp(canvas), BuildFireworks(canvas));
    }

    private static SceneObject BuildLevelUp(SceneObject canvas)
    {
        var root = ViewKit.Node(canvas, LEVEL_UP_NAME, Vector2.Zero, new Vector2(AppMain.screenWidth, AppMain.screenHeight));
        var effect = root.AddComponent<FullScreenEffect>();
        effect.Lifetime = 0.9f;
        effect.AddRing(Ring(root, "Ring0", Vector2.Zero, 420f, Palette.CoinGold, 0.035f), 0f, 0.5f, 2.2f);
        effect.AddRing(Ring(root, "Ring1", Vector2.Zero, 420f, Palette.StarPale, 0.05f), 0.12f, 0.55f, 1.6f);
        // Burst gives sizes of 10 to 22; the next statement raises them to 18 to 34 for the stars
        // alone, leaving the fireworks' particles as they are.
        var stars = Burst(root, "Stars", Vector2.Zero, ShapeKind.Star, [Palette.CoinGold, Palette.StarPale, Color.White], 36);
        (stars.MinSize, stars.MaxSize) = (18f, 34f);
        effect.AddBurst(stars, 0f);
        // Deactivated only after its parts are added, so the caller receives a complete effect
        // that waits for SetActive(true).
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildFireworks(SceneObject canvas)
    {
        var root = ViewKit.Node(canvas, FIREWORKS_NAME, Vector2.Zero, new Vector2(AppMain.screenWidth, AppMain.screenHeight));
        var effect = root.AddComponent<FullScreenEffect>();
        // Must outlast the latest shell: it starts at 0.36 and its particles live up to 0.6,
        // ending at 0.96. A longer delay or particle life needs a longer Lifetime.
        effect.Lifetime = 1f;
        (Vector2 At, GameName Accent, float Delay)[] shells =
        [
            (new Vector2(-180, 320), GameName.NumRush, 0f),
            (new Vector2(190, 420), GameName.NumPuzzle, 0.12f),
            (new Vector2(-60, 80), GameName.NumMerge, 0.24f),
            (new Vector2(200, 40), GameName.NumTen, 0.36f),
        ];
        for (var i = 0; i < shells.Length; i++)
        {
            // The ring and the burst of a shell share one position, colour and delay, so they go
            // off together.
            var (at, accent, delay) = shells[i];
            var colour = Palette.Accent(accent);
            effect.AddRing(Ring(root, "Ring" + i, at, 160f, colour, 0.06f), delay, 0.45f, 1.8f);
            effect.AddBurst(Burst(root, "Shell" + i, at, ShapeKind.Circle, [colour, Color.White, Palette.StarPale], 22), delay);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>A thin ring: its stroke is a fraction of its side, so a growing ring stays a line.</summary>
    private static Image Ring(SceneObject parent, string name, Vector2 at, float side, Color colour, float thickness)
    {
        var ring = ViewKit.Shape(parent, name, at, new Vector2(side, side), colour, ShapeKind.Ring);
        // Replaces the sprite to set the stroke, which is relative to the side: 0.035 of 420 is
        // 14.7, and 0.06 of 160 is 9.6.
        ring.Sprite = new Sprite("eff_ring_" + name, ShapeKind.Ring, new Vector2(side, side)) { Thickness = thickness };
        return ring;
    }

    private static ParticleBurst Burst(SceneObject parent, string name, Vector2 at, ShapeKind shape, Color[] colours, int count)
    {
        var burst = ViewKit.Node(parent, name, at, new Vector2(10, 10)).AddComponent<ParticleBurst>();
        burst.Shape = shape;
        burst.Colors = colours;
        burst.Count = count;
        burst.MinLife = 0.35f;
        burst.MaxLife = 0.6f;
        burst.MinSpeed = 220f;
        burst.MaxSpeed = 520f;
        burst.MinSize = 10f;
        burst.MaxSize = 22f;
        // Negative pulls particles down, since y grows upwards on this canvas.
        burst.Gravity = -500f;
        // Particles run on unscaled time, so a slowed or stopped game clock does not freeze them.
        burst.UseUnscaledTime = true;
        return burst;
    }
}
