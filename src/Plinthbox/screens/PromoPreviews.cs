using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The cross-promotion previews, drawn here as short looping frame sequences of kit shapes: a tile
/// merging up the number ramp, a chain pulse spreading from a dot, and a star bursting. Their store
/// links are placeholders that lead nowhere.
/// </summary>
public static class PromoPreviews
{
    public const float FPS = 12f;

    public sealed record Preview(string Identifier, string Title, string LinkAndroid, string LinkIOS, IReadOnlyList<Sprite> Frames);

    public static IReadOnlyList<Preview> All { get; } = new[]
    {
        new Preview("tile_merge", "TILE MERGE", "store://placeholder/android/tile-merge", "store://placeholder/ios/tile-merge", TileMerge()),
        new Preview("chain_dots", "CHAIN DOTS", "store://placeholder/android/chain-dots", "store://placeholder/ios/chain-dots", ChainPulse()),
        new Preview("star_burst", "STAR BURST", "store://placeholder/android/star-burst", "store://placeholder/ios/star-burst", StarBurst()),
    };

    /// <summary>A tile steps up the number ramp, popping a little larger at each step.</summary>
    private static Sprite[] TileMerge()
    {
        float[] pop = { 96f, 108f, 118f, 108f, 100f, 96f };
        var frames = new List<Sprite>();
        for (var step = 1; step <= 4; step++)
            foreach (var side in pop)
                frames.Add(Sprite.Rounded($"tile_merge_{step}_{frames.Count}", side, side) with { Tint = Palette.Number(step) });
        return frames.ToArray();
    }

    /// <summary>A dot, then a ring that widens and thins out from it, in the merge accent.</summary>
    private static Sprite[] ChainPulse()
    {
        var frames = new List<Sprite>();
        for (var i = 0; i < 4; i++) frames.Add(Sprite.Of($"chain_dot_{i}", ShapeKind.Circle, 36f + i * 4f) with { Tint = Palette.Accent(GameName.NumMerge) });
        for (var i = 0; i < 10; i++)
            frames.Add(Sprite.Of($"chain_ring_{i}", ShapeKind.Ring, 52f + i * 9f) with
            {
                Tint = Palette.Accent(GameName.NumMerge).WithAlpha(1f - i * 0.08f),
                Thickness = 0.3f - i * 0.02f,
            });
        return frames.ToArray();
    }

    /// <summary>A gold star grows, gains points and settles back.</summary>
    private static Sprite[] StarBurst()
    {
        var frames = new List<Sprite>();
        float[] sides = { 60f, 76f, 92f, 108f, 120f, 112f, 100f, 88f, 76f, 68f };
        for (var i = 0; i < sides.Length; i++)
            frames.Add(Sprite.Of($"star_burst_{i}", ShapeKind.Star, sides[i]) with
            {
                Tint = i % 2 == 0 ? Palette.CoinGold : Palette.StarPale,
                Points = i < 5 ? 5 : 6,
            });
        return frames.ToArray();
    }

    /// <summary>Puts a preview's frames and links on the animation, ready to loop.</summary>
    public static void Fill(ToolVistaFrameAni ani, Preview preview)
    {
        ani.identifier = preview.Identifier;
        ani.linkAndroid = preview.LinkAndroid;
        ani.linkIOS = preview.LinkIOS;
        ani.fps = FPS;
        ani.loop = true;
        ani.spriteFrames = preview.Frames.ToList();
    }
}
