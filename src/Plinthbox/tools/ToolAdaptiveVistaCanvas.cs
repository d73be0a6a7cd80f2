using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// On screens narrower than the design (aspect below 720 / 1280) lowers the canvas scaler's match
/// factor in proportion, so the layout fits the width; wider screens keep the template's factor.
/// </summary>
public sealed class ToolAdaptiveVistaCanvas : Component
{
    public const float DESIGN_ASPECT = (float)AppMain.screenWidth / AppMain.screenHeight;

    protected override void OnStart()
    {
        var scaler = Owner.GetComponent<CanvasScaler>();
        var camera = Camera.Main;
        if (scaler == null || camera == null) return;
        if (camera.Aspect >= DESIGN_ASPECT) return;
        scaler.MatchWidthOrHeight *= camera.Aspect / DESIGN_ASPECT;
        Logger.Info("修正 CanvasAdaptiveScaler");
    }
}
