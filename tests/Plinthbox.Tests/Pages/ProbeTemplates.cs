/*
 * Gives the probe pages templates built in code. RegisterAll hands the host one builder per entry
 * of Names, and a builder makes a fresh object tree under the parent it is called with. Names also
 * fixes the tags: Template paints a page's tag into its face, and Tag reads it back from a draw
 * command.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

/// <summary>
/// Code-built templates for the probe pages: a 400 x 300 page whose "Face" image carries the page's
/// tag in its red channel (hundredths), so the draw list says which page drew, and a "Panel/Ok" button.
/// </summary>
public static class ProbeTemplates
{
    /// <summary>
    /// A name's position sets its tag, so reordering changes the colours. GhostPage is absent, so
    /// RegisterAll gives it no template.
    /// </summary>
    public static readonly string[] Names =
    {
        nameof(NormalPage), nameof(SecondNormalPage), nameof(FixedPage), nameof(SecondFixedPage), nameof(PopupPage),
        nameof(NoLayerPage), nameof(HideOtherPage), nameof(NeedBackPage), nameof(SecondNeedBackPage),
        nameof(FixedNeedBackPage), nameof(ColliderPage), nameof(BrokenAwakePage), nameof(AnimatedPage), nameof(EscapePage), nameof(FadingBoxPage),
    };

    public static readonly Vector2 PageSize = new(400, 300);

    public static void RegisterAll(EngineHost host)
    {
        for (var i = 0; i < Names.Length; i++) host.Resources.RegisterTemplate(Names[i], Template(Names[i]));
    }

    /// <summary>
    /// NormalPage gives 1; a name outside the list gives IndexOf -1 and so tag 0.
    /// </summary>
    public static int Tag(string name) => Array.IndexOf(Names, name) + 1;

    /// <summary>
    /// Rounds because tag / 100f is inexact as a float, and a plain cast could drop to the tag
    /// below.
    /// </summary>
    public static int Tag(in DrawCommand d) => (int)MathF.Round(d.Color.R * 100);

    public static Func<SceneObject?, SceneObject> Template(string name, bool withOk = true) => parent =>
    {
        var root = new SceneObject(name + " template", parent, layout: true);
        root.Rect!.SizeDelta = PageSize;
        var face = new SceneObject("Face", root);
        face.Rect!.StretchToParent();
        face.AddComponent<Image>().Color = new Color(Tag(name) / 100f, 0, 0);
        var panel = new SceneObject("Panel", root);
        panel.Rect!.SizeDelta = new Vector2(200, 100);
        if (withOk)
        {
            var ok = new SceneObject("Ok", panel);
            ok.Rect!.SizeDelta = new Vector2(160, 88);
            ok.AddComponent<Image>().Color = new Color(0, 0.5f, 0);
            ok.AddComponent<Button>();
        }
        return root;
    };
}
