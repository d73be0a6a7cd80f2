namespace Plinthbox.Engine;

/// <summary>Lays its children out top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override bool Horizontal => false;
}
