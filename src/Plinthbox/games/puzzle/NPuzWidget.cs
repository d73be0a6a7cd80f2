using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>The base of the Puzzle's dot and line views: a cell, and the per-frame step the rules call.</summary>
public abstract class NPuzWidget : Component
{
    /// <summary>For a dot, its cell (column, row).</summary>
    public Vector2 mPos;

    public virtual void Clear(bool isRemove) { }

    public virtual void InvokeUpdate(float tim) { }
}
