using Plinthbox.Engine;

namespace Plinthbox;

// Camera variants whose only extra is a guide drawn in the scene editor; at run time they behave
// as ToolsCamera. Their settings are kept so templates copy them.

/// <summary>Draws a guide line <see cref="FFC1"/> units from the camera in the editor.</summary>
public sealed class ToolsCameraLine : ToolsCamera
{
    public float FFC1;
    public Color drawColor = Color.White;
}

public sealed class ToolsCameraNexa : ToolsCamera;

public sealed class ToolsCameraOverlay : ToolsCamera
{
    public float FFC1;
}

// Markers: they name what an object is for and do nothing.

public sealed class ToolsCameraMain : Component;

public sealed class ToolsCameraVista : Component;

public sealed class ToolsCanvasSetUp : Component;

public sealed class RaycastPaddingHelper : Component;
