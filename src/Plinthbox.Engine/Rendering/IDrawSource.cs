using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>A component that adds its own draw commands (particles, for example).</summary>
public interface IDrawSource
{
    void Draw(Matrix3x2 objectToLayout, float alpha, DrawList list);
}
