using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Stretches a world background sprite (an image without a layout rectangle) over the whole view
/// of the camera that <see cref="EventKey.ADAPTIVE_CAMERA"/> announces; its proportions may stretch.
/// </summary>
public sealed class ToolAdaptiveBackground : Component
{
    protected override void OnCreate() => EventManager.AddEventListener(EventKey.ADAPTIVE_CAMERA, OnAdaptiveCamera);

    protected override void OnDestroy() => EventManager.RemoveEventListener(EventKey.ADAPTIVE_CAMERA, OnAdaptiveCamera);

    private void OnAdaptiveCamera(EventMessageArgs? args)
    {
        var camera = args?.Get<Camera>(nameof(EventKey.ADAPTIVE_CAMERA));
        var sprite = Owner.Rect == null ? Owner.GetComponent<Image>() : null;
        if (sprite?.Sprite == null || camera == null)
        {
            Logger.Warning("spriteRenderer为空或者camera为空");
            return;
        }
        camera.Transform.LocalRotationZ = 0f;
        // World sprites measure their native size over 100.
        var size = sprite.Sprite.NativeSize / 100f;
        float visibleHeight = 1f, visibleWidth = 1f;
        if (camera.Orthographic)
        {
            visibleHeight = 2f * camera.OrthographicSize;
            visibleWidth = visibleHeight / Math.Max(1, Screen.Height) * Screen.Width;
        }
        var at = camera.Transform.Position;
        Transform.LocalPosition = new Vector3(at.X, at.Y, 0f);
        Transform.LocalScale = new Vector3(visibleWidth / size.X, visibleHeight / size.Y, 0f);
    }
}
