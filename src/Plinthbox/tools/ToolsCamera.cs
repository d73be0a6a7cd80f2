using System.Collections;
using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox;

/// <summary>
/// A camera helper: at the end of its first frame it gives the camera the template's aspect, and it
/// tells where a world point falls against the view's edges.
/// </summary>
public class ToolsCamera : Component
{
    public enum Edge
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }

    public const float SHAKE_STRENGTH = 0.2f;
    public const int SHAKE_VIBRATO = 30;
    public const float SHAKE_RANDOMNESS = 90f;

    public bool showArea;
    public float aspect = (float)AppMain.screenWidth / AppMain.screenHeight;
    protected Camera? _camera;

    public Camera? Camera => _camera ??= Owner.GetComponent<Camera>();

    protected override void OnStart() => StartRoutine(SetAspectAtEndOfFrame());

    private IEnumerator SetAspectAtEndOfFrame()
    {
        yield return new WaitEndOfFrame();
        if (Camera != null) Camera.Aspect = aspect;
    }

    /// <summary>The edge a world point lies on or beyond: left and right first, then down and up.</summary>
    public Edge IsEdge(Vector3 pos)
    {
        var v = Viewport(pos);
        if (v.X <= 0f) return Edge.Left;
        if (v.X >= 1f) return Edge.Right;
        if (v.Y <= 0f) return Edge.Down;
        if (v.Y >= 1f) return Edge.Up;
        return Edge.None;
    }

    public bool InViewport(Vector3 pos)
    {
        var v = Viewport(pos);
        return v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    public Vector2 WorldToViewportPoint(Vector3 pos) => Viewport(pos);

    public Vector3 ViewportToWorldPoint(Vector2 viewport)
    {
        var camera = Camera;
        if (camera == null) return Vector3.Zero;
        return camera.ScreenToWorldPoint(new Vector2(viewport.X * Screen.Width, viewport.Y * Screen.Height));
    }

    /// <summary>Shakes the camera for <paramref name="duration"/> seconds, then puts it back at its parent's origin.</summary>
    public Tween ShakePosition(float duration) =>
        Transform.DoShakePosition(duration, SHAKE_STRENGTH, SHAKE_VIBRATO, SHAKE_RANDOMNESS)
            .OnComplete(() => Transform.LocalPosition = Vector3.Zero);

    private Vector2 Viewport(Vector3 pos) => Camera?.WorldToViewportPoint(pos) ?? new Vector2(0.5f, 0.5f);

    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        var t = (ToolsCamera)target;
        t.showArea = showArea;
        t.aspect = aspect;
    }
}
