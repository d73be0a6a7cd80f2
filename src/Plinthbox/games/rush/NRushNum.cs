namespace Plinthbox;

/// <summary>One row of the launcher table: the number it yields and its weight.</summary>
public sealed class NRushNum
{
    public int id;
    public int number;
    public int percent;
}
