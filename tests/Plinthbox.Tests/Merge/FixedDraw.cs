namespace Plinthbox.Tests.Merge;

/// <summary>A generator whose bounded draw always yields one value, recording the bounds it was asked for.</summary>
public sealed class FixedDraw : Random
{
    private readonly int _value;

    public FixedDraw(int value) => _value = value;

    public (int Min, int Max) Asked { get; private set; }

    public override int Next(int minValue, int maxValue)
    {
        Asked = (minValue, maxValue);
        return _value;
    }
}
