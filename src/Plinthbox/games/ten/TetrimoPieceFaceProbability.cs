namespace Plinthbox;

/// <summary>One row of the number table: a number and its weight.</summary>
public sealed class TetrimoPieceFaceProbability
{
    public int faceValue;
    public int probability;
}
