using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// Fits the main camera's view to the screen's aspect when first activated, then announces the
/// camera with <see cref="EventKey.ADAPTIVE_CAMERA"/> for the backgrounds to fill it.
/// </summary>
public sealed class ToolAdaptiveMainCamera : Component
{
    /// <summary>Portrait screens show the design height (6.4 world units half-height) instead of scaling with the aspect.</summary>
    public bool adapterHeight;

    protected override void OnStart()
    {
        var camera = Owner.GetComponent<Camera>();
        if (camera != null) camera.OrthographicSize = FittedSize(camera.OrthographicSize, Screen.Orientation, Screen.Width, Screen.Height, adapterHeight);
        EventManager.DispatchEvent(EventKey.ADAPTIVE_CAMERA, camera);
    }

    /// <summary>The orthographic size for a screen; upside-down portrait and automatic rotation keep the current one.</summary>
    public static float FittedSize(float current, ScreenOrientation orientation, int screenWidth, int screenHeight, bool adapterHeight)
    {
        switch (orientation)
        {
            case ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight:
            case ScreenOrientation.Portrait when !adapterHeight:
                return current * ((float)AppMain.screenWidth / AppMain.screenHeight) * ((float)Math.Max(1, screenHeight) / Math.Max(1, screenWidth));
            case ScreenOrientation.Portrait:
                return AppMain.screenHeight / 200f;
            default:
                return current;
        }
    }

    protected override void CopySettingsTo(Component target, TreeCopy tree)
    {
        base.CopySettingsTo(target, tree);
        ((ToolAdaptiveMainCamera)target).adapterHeight = adapterHeight;
    }
}
