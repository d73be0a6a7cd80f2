using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>Helpers on engine types: world points on a canvas and animation speed.</summary>
public static class EngineExpand
{
    /// <summary>The canvas point over a world position, relative to the canvas centre.</summary>
    public static Vector2 WorldToVistaPoint(Vector3 worldPos, Camera mainCamera, RectTransform canvasRect)
    {
        var s = mainCamera.WorldToScreenPoint(worldPos);
        float w = Screen.Width;
        float h = Screen.Height;
        var size = canvasRect.Size;
        return new Vector2((s.X - w / 2f) / w * size.X, (s.Y - h / 2f) / h * size.Y);
    }

    /// <summary>Sets the playback speed of the animator's default clip.</summary>
    public static void SetSpeed(this ClipAnimator animation, float newSpeed)
    {
        if (animation.DefaultClip is { } clip) animation.SetSpeed(clip.Name, newSpeed);
    }
}
