namespace Plinthbox;

/// <summary>One row of a Merge number table.</summary>
public sealed class NMergeNum : WeightedNum
{
}
