namespace Plinthbox;

/// <summary>One row of the Puzzle number table: the level it stands for is <c>id</c> − 1; <c>number</c> is only shown.</summary>
public sealed class NPuzNum : WeightedNum
{
}
