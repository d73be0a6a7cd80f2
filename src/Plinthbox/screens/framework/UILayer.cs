using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// An object's drawing layer number. The host draws every canvas in one pass and has no layer of its
/// own, so the number is kept here for the code that sorts or filters by it; absent means layer 0.
/// </summary>
public sealed class UILayer : Component
{
    public int layer;
}
