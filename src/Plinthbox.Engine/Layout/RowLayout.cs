namespace Plinthbox.Engine;

/// <summary>Lays its children out left to right.</summary>
public sealed class RowLayout : LinearLayout
{
    protected override bool Horizontal => true;
}
