using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The constants of Numbers Puzzle.</summary>
public static class NPuzGameConfig
{
    public const string DATA_KEY = "NPuzGameInfo";
    public const string NUM_CFG_PATH = "NPuzNumCfg";

    /// <summary>Coins granted by the new-number award.</summary>
    public const int NEW_NUM_REWARD = 50;

    /// <summary>The guide runs while the saved guide step is below it.</summary>
    public const int GUIDE_STEP_MAX = 4;

    /// <summary>
    /// The highest level a dot may hold: its number, 2^31, would not fit an int one level up.
    /// Saved boards and table rows above it are refused; merges stop there.
    /// </summary>
    public const int MAX_LEVEL = 29;

    /// <summary>Coins by prop index: 0 hammer (never charged), 1 tips, 2 undo.</summary>
    public static IReadOnlyList<int> PROPS_COST_COIN { get; } = [0, 300, 300];

    /// <summary>The colour of each level, by level mod 15.</summary>
    public static IReadOnlyList<Color> NumColor { get; } =
    [
        Color.FromBytes(132, 171, 60),
        Color.FromBytes(217, 87, 163),
        Color.FromBytes(97, 77, 232),
        Color.FromBytes(54, 178, 130),
        Color.FromBytes(189, 142, 42),
        Color.FromBytes(84, 179, 93),
        Color.FromBytes(194, 75, 219),
        Color.FromBytes(172, 97, 71),
        Color.FromBytes(182, 170, 36),
        Color.FromBytes(203, 108, 41),
        Color.FromBytes(53, 147, 182),
        Color.FromBytes(88, 101, 240),
        Color.FromBytes(152, 79, 236),
        Color.FromBytes(47, 174, 170),
        Color.FromBytes(200, 48, 51),
    ];

    public static Color GetNumColor(int level) => NumColor[((level % 15) + 15) % 15];
}
