using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The cross-promotion strip's template: a full-screen layer that takes no touches, with "_obj"
/// in the lower right holding one card per preview ("Ani" first, then its "Title") and an empty
/// last child that marks the end of the cards.
/// </summary>
public static class UIDInternalAdView
{
    public static readonly Vector2 CardSize = new(150f, 150f);
    public static readonly Vector2 StripPosition = new(270f, -560f);
    public const float FrameScale = 0.65f;

    /// <summary>Registers the template unless one is registered under the page's name already.</summary>
    public static void EnsureRegistered()
    {
        if (EngineHost.Current is { } host && !host.Resources.HasTemplate(nameof(UIDInternalAd)))
            host.Resources.RegisterTemplate(nameof(UIDInternalAd), Build);
    }

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDInternalAd), parent, layout: true);
        root.Rect!.StretchToParent();
        var strip = ViewKit.Node(root, "_obj", StripPosition, CardSize);
        for (var i = 0; i < PromoPreviews.All.Count; i++) Card(strip, i, PromoPreviews.All[i]);
        ViewKit.Node(strip, "_end", Vector2.Zero, Vector2.Zero);
        return root;
    }

    private static void Card(SceneObject strip, int index, PromoPreviews.Preview preview)
    {
        // The card's face is on the card itself, so that "Ani", its first child, draws over it.
        var face = ViewKit.Shape(strip, "Preview" + index, Vector2.Zero, CardSize, Palette.PanelRaised);
        face.RaycastTarget = true;
        face.Owner.AddComponent<ToolButtonHelp>().TargetImage = face;
        var ani = ViewKit.Node(face.Owner, "Ani", new Vector2(0, 14f), new Vector2(124f));
        ani.Transform.LocalScale = new Vector3(FrameScale, FrameScale, 1f);
        var image = ani.AddComponent<Image>();
        image.RaycastTarget = false;
        PromoPreviews.Fill(ani.AddComponent<ToolVistaFrameAni>(), preview);
        image.Sprite = preview.Frames[0];
        ViewKit.Label(face.Owner, "Title", new Vector2(0, -55f), new Vector2(CardSize.X - 16f, 32f), preview.Title, TextSize.Caption);
    }
}
