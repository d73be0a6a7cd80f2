namespace Plinthbox;

/// <summary>The constants of Numbers Merge.</summary>
public static class NMergeGameConfig
{
    public const string DATA_KEY = "NMergeGameInfo";
    public const string NUM_CFG_PATH_BORN = "NMergeNumBornCfg";
    public const string NUM_CFG_PATH_MAP = "NMergeNumMapCfg";

    /// <summary>A merged number must exceed it to become a new record.</summary>
    public const int START_SYNTHETIC_NUM = 5;

    /// <summary>The guided first game runs while the saved guide step is below it.</summary>
    public const int GUIDE_STEP_MAX = 5;

    /// <summary>Coins by prop id − 1: hammer, star, bomb.</summary>
    public static IReadOnlyList<int> PROPS_COST_COIN { get; } = [0, 300, 300];
}
