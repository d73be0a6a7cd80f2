namespace Plinthbox;

/// <summary>One player level: the experience that leaves it and the coins paid on reaching it.</summary>
public sealed class PlyInfoCfg
{
    /// <summary>Equal to <see cref="lv"/>: rows are looked up by the level.</summary>
    public int id;
    public int lv;
    public int exp;
    public int coin;
}
