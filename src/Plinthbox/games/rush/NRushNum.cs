namespace Plinthbox;

/// <summary>One row of the launcher table.</summary>
public sealed class NRushNum : WeightedNum
{
}
