namespace Plinthbox;

/// <summary>One row of a game's number table: the number it yields and its weight.</summary>
public abstract class WeightedNum
{
    public int id;
    public int number;
    public int percent;
}
