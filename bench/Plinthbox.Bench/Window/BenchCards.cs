using Plinthbox.Engine;

namespace Plinthbox.Bench.Window;

/// <summary>
/// The measured picture, like the start screen: a gradient background and four cards, each a
/// shadow, a rounded card, a title and a subtitle. Both loops draw exactly this.
/// </summary>
internal static class BenchCards
{
    public const int Count = 4;
    public static readonly System.Numerics.Vector2 CardSize = new(600, 220);
    public const float ShadowDrop = 8f;
    public const float Corner = 0.2f;
    public const float TitleSize = 52f;
    public const float SubtitleSize = 30f;
    public static readonly Color BackgroundTop = Color.Hex("#0E1630");
    public static readonly Color BackgroundBottom = Color.Hex("#2B3B52");
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.08f, 0.45f);
    public static readonly Color[] Accents = [Color.Hex("#FF6F5E"), Color.Hex("#8C6BEF"), Color.Hex("#1DB3A6"), Color.Hex("#F2B134")];
    public static readonly string[] Titles = ["Numbers Rush", "Numbers Puzzle", "Numbers Merge", "Number Ten"];
    public static readonly string[] Subtitles = ["Best 12840", "Level 37", "Best tile 2048", "Stage 12 ★★★"];

    /// <summary>The centre of card <paramref name="i"/> in layout units.</summary>
    public static float CardY(int i) => 390f - i * 260f;
}
