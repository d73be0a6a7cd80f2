using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The top tip's template: a banner at the top of the screen, "Top/Background" with its text
/// "TxtDesc", and the clip "disconnect_clip" that slides the banner down, holds it and slides it
/// back up out of sight.
/// </summary>
public static class UIDTopTipsView
{
    public const string BACKGROUND = "Top/Background";
    public const string TEXT = "Top/Background/TxtDesc";
    public const string CLIP = "disconnect_clip";

    public const float SlideIn = 0.35f;
    public const float Hold = 1.3f;
    public const float SlideOut = 0.35f;
    public const float ClipLength = SlideIn + Hold + SlideOut;

    public static readonly Vector2 BannerSize = new(660, 104);

    /// <summary>The banner's resting place, from the screen's centre: just under the top edge.</summary>
    public static readonly Vector2 RestAt = new(0, RectTransform.DesignSize.Y / 2 - 36 - BannerSize.Y / 2);

    /// <summary>How far above its resting place the banner is out of sight.</summary>
    public const float Hidden = 200f;

    public static SceneObject Build(SceneObject? parent)
    {
        var root = new SceneObject(nameof(UIDTopTips), parent, layout: true);
        root.Rect!.StretchToParent();
        var top = ViewKit.Node(root, "Top", RestAt, BannerSize);
        var banner = ViewKit.Panel(top, "Background", Vector2.Zero, BannerSize, Palette.PanelRaised, shadow: true).Root;
        ViewKit.Shape(banner, "Accent", new Vector2(-BannerSize.X / 2 + 22, 0), new Vector2(10, BannerSize.Y - 36), Palette.Primary,
            radius: 5f);
        ViewKit.Label(banner, "TxtDesc", new Vector2(10, 0), new Vector2(BannerSize.X - 90, BannerSize.Y - 30), "", TextSize.Body);
        var animator = banner.AddComponent<ClipAnimator>();
        animator.AddClip(DisconnectClip());
        banner.AddComponent<ToolAnimationState>();
        return root;
    }

    /// <summary>Made for each banner: a clip carries its end event, which must not be shared.</summary>
    public static AnimationClip DisconnectClip() => new(CLIP, ClipLength, static (t, pose, time) =>
    {
        float lift;
        if (time < SlideIn) lift = 1f - EaseFunctions.Evaluate(Ease.OutQuad, time / SlideIn);
        else if (time < SlideIn + Hold) lift = 0f;
        else lift = EaseFunctions.Evaluate(Ease.InCubic, Math.Min(1f, (time - SlideIn - Hold) / SlideOut));
        t.LocalPosition = pose.Position + new Vector3(0, Hidden * lift, 0);
    });
}
