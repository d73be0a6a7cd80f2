namespace Plinthbox;

/// <summary>The constants of Numbers Rush.</summary>
public static class NRushGameConfig
{
    public const string DATA_KEY = "NRushGameInfo";
    public const string NUM_CFG_PATH = "NRushNumCfg";

    /// <summary>The smallest merged number that can become a new record.</summary>
    public const int SYNTHETIC_START_NUM = 16;

    /// <summary>Coins by prop id − 1: hammer, star, bomb.</summary>
    public static IReadOnlyList<int> PROPS_COST_COIN { get; } = [0, 300, 300];
}
