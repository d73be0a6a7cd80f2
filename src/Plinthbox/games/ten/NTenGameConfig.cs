namespace Plinthbox;

/// <summary>The fixed numbers of Number Ten.</summary>
public static class NTenGameConfig
{
    public static readonly int[] PROPS_COST_COIN = [0, 300, 300];
    public const int CLEAR_ROW_COL_SCORE = 10;
    public const string DATA_KEY = "NTenGameInfo";
}
