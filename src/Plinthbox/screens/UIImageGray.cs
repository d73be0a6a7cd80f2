using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>
/// An image drawn in greys: the painters desaturate it as they would a grey group, keeping its
/// alpha. Placed on view templates where a locked or spent item is shown.
/// </summary>
public sealed class UIImageGray : Image
{
    /// <summary>The material the image draws with instead of the normal one.</summary>
    public const string SHADER_NAME = "UI_Shader/Vista/ImageGray";

    public UIImageGray() => Grey = true;
}
