using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>One entry of the shape list.</summary>
public sealed class TetrimoConfiguration
{
    public string name = "";
    public Color color = Color.White;
    public InspectorTetrimo tetrimoConfiguration = new();
}
