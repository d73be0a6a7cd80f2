namespace Plinthbox;

/// <summary>
/// The fixed script of the guided first game: its boards of three cells, which board falls in at
/// which step, the cell each step expects, and the tips.
/// </summary>
public static class NMergeGuideScript
{
    public const int CELLS = 3;
    public const int LAST_STEP = 12;
    public const float CELL_GAP = 120f;

    public const string TIP_START = "The block on the right can move it.";
    public const string TIP_STEP_3 = "Continue, watch the numbers when composing.";
    public const string TIP_STEP_4 = "Continue, compose three same numbers to eliminate a whole line.";
    public const string TIP_STEP_6 = "Tap a Block to launch it.";
    public const string TIP_STEP_8 = "Try and remove a number！";
    public const string TIP_STEP_10 = "Try again.";
    public const string TIP_END = "Let's compose more block!";

    public static readonly int[] BornStart = [1, 1, 1, 2, -1];

    public static readonly int[][] mapNumsArray =
    [
        [0, 1, 0],
        [1, 0, 1],
        [3, 1, 0],
        [3, 0, 3],
        [2, 0, 2],
        [2, 0, 2],
    ];

    /// <summary>The board that falls in at a step: step 3 board 1, 6 board 2, 8 board 3, 10 board 4, 12 board 5; −1 for none.</summary>
    public static int DropBoard(int step) => step switch
    {
        3 => 1,
        6 => 2,
        8 => 3,
        10 => 4,
        12 => 5,
        _ => -1,
    };

    /// <summary>The cell a release or tap is meant for while waiting at a step; −1 when the step takes none.</summary>
    public static int ExpectedCell(int step) => step switch
    {
        1 or 6 or 8 or 10 => 1,
        3 => 0,
        4 => 2,
        _ => -1,
    };

    /// <summary>The cell a placement lands on, by the step it has just reached.</summary>
    public static int TargetCell(int stepAfter) => stepAfter switch
    {
        4 => 0,
        5 => 2,
        _ => 1,
    };

    /// <summary>Placements that complete a line of three and merge.</summary>
    public static bool Merges(int stepAfter) => stepAfter is 5 or 7 or 9 or 11;

    /// <summary>The tip shown once a board has fallen in at a step.</summary>
    public static string TipAfterFall(int step) => step switch
    {
        3 => TIP_STEP_3,
        6 => TIP_STEP_6,
        8 => TIP_STEP_8,
        10 => TIP_STEP_10,
        _ => TIP_END,
    };

    /// <summary>The modifier a merge earns: −2 after the first line, so that the player meets a negative one.</summary>
    public static int EarnedModifier(int step) => step == 5 ? -2 : 1;

    /// <summary>The x of guide cell i in the guide board.</summary>
    public static float CellX(int i) => i * CELL_GAP - CELL_GAP;
}
