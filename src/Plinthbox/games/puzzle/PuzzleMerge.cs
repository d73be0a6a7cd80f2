namespace Plinthbox;

/// <summary>The numbers of the Puzzle dots: level L shows 2^(L+1); a chain's sum is taken down to a power of two.</summary>
public static class PuzzleMerge
{
    /// <summary>2^(L+1); 1 for a negative level.</summary>
    public static int Number(int level) => level < 0 ? 1 : 1 << (level + 1);

    /// <summary>The largest level whose number does not exceed <paramref name="total"/>, at most the top level.</summary>
    public static int LevelOfSum(long total)
    {
        if (total < 2) return 0;
        var level = 63 - (int)ulong.LeadingZeroCount((ulong)total) - 1;
        return Math.Min(level, NPuzGameConfig.MAX_LEVEL);
    }
}
