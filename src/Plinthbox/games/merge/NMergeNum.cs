namespace Plinthbox;

/// <summary>One row of a Merge number table: the number it yields and its weight.</summary>
public sealed class NMergeNum
{
    public int id;
    public int number;
    public int percent;
}
