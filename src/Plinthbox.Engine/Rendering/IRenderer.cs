namespace Plinthbox.Engine;

/// <summary>Draws a frame's commands; the headless host has none.</summary>
public interface IRenderer
{
    void Render(DrawList list);
}
