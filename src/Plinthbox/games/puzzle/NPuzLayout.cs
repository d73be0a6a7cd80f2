using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>An empty layout object of the Puzzle screen, centred on <c>position</c> from its parent's centre.</summary>
internal static class NPuzLayout
{
    public static SceneObject Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        return o;
    }
}
