/*
 * Turns the object trees of the loaded scenes into a flat list of draw commands, parents before
 * their children. Collect clears the list and starts Visit at each root; Visit hands transform,
 * alpha and clip down by value, so a change made for one object reaches its subtree but not its
 * siblings. Each object appends its own commands through AddImage, AddText or a draw source, and
 * ClipFrom and the grey pass then edit them in place by index.
 */
using System.Numerics;

namespace Plinthbox.Engine;

/// <summary>Walks the loaded scenes in drawing order and fills the draw list. World roots go through the camera.</summary>
internal sealed class DrawCollector
{
    private readonly List<SceneObject> _roots = new();

    public void Collect(EngineHost host, DrawList list)
    {
        list.Clear();
        RootOrder.Fill(host.Scenes, _roots);
        var camera = host.WorldToLayout();
        foreach (var root in _roots)
        {
            // Roots with a RectTransform are already in layout units, so they skip the camera.
            var basis = root.Transform is RectTransform ? Matrix3x2.Identity : camera;
            Visit(root, basis, 1f, null, list);
        }
    }

    private static void Visit(SceneObject o, Matrix3x2 parent, float alpha, Rect? clip, DrawList list)
    {
        if (!o.ActiveSelf) return;
        // Local comes first in the product: a point goes through the object's own matrix, then its
        // parent's.
        var m = o.Transform.LocalMatrix * parent;
        var components = o.Components;
        var grey = false;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } g)
            {
                alpha *= g.Alpha;
                grey |= g.Grey;
            }
        // Alpha only multiplies on the way down, so a group at zero hides its whole subtree.
        if (alpha <= 0f) return;
        if (RectMask.Of(o) != null)
        {
            var own = o.Rect!.Rect.Bounds(m);
            // Nested masks narrow each other: an outer span of 0 to 100 and an own span of 50 to
            // 150 leave 50 to 100.
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }
        if (clip is { Width: <= 0f } or { Height: <= 0f }) return;
        // Commands from this index on belong to this object and, after the recursion, to its
        // subtree.
        var first = list.Count;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case Image img:
                    AddImage(img, o, m, alpha, list);
                    break;
                case Text txt:
                    AddText(txt, o, m, alpha, list);
                    break;
                case IDrawSource source:
                    source.Draw(m, alpha, list);
                    break;
            }
        }
        // Runs before the children are visited, because they stamp their own clip, which may be
        // narrower. It never cuts below first, so that index still holds for the grey pass.
        if (clip is { } area) ClipFrom(first, area, list);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], m, alpha, clip, list);
        // A grey group greys whatever its subtree drew, particles and other sources too.
        if (grey)
            for (var k = first; k < list.Count; k++) list[k].Grey = true;
    }

    /// <summary>
    /// Stamps the clip on the object's commands and drops the shapes wholly outside it. Text may
    /// overflow its rectangle, so it is left to the renderer's scissor.
    /// </summary>
    private static void ClipFrom(int first, Rect clip, DrawList list)
    {
        // Kept commands slide down over dropped ones in their old order. With three shapes and the
        // middle one outside, the third moves into the second slot and the list ends two past
        // first.
        var kept = first;
        for (var i = first; i < list.Count; i++)
        {
            ref var d = ref list[i];
            if (d.Kind == DrawKind.Shape && !d.Rect.Bounds(d.Transform).Overlaps(clip)) continue;
            d.Clip = clip;
            if (kept != i) list[kept] = d;
            kept++;
        }
        list.Truncate(kept);
    }

    /// <summary>
    /// Objects without a layout rectangle get one of the fallback size, centred on their origin.
    /// </summary>
    private static Rect LocalRect(SceneObject o, Vector2 fallbackSize) =>
        o.Rect?.Rect ?? new Rect(-fallbackSize.X / 2, -fallbackSize.Y / 2, fallbackSize.X, fallbackSize.Y);

    private static void AddImage(Image img, SceneObject o, Matrix3x2 m, float alpha, DrawList list)
    {
        var tint = img.Sprite?.Tint ?? Color.White;
        // Image, sprite tint and group alpha multiply: 0.5, 1 and 0.5 give 0.25.
        var color = new Color(img.Color.R * tint.R, img.Color.G * tint.G, img.Color.B * tint.B, img.Color.A * tint.A * alpha);
        // Tested before Add, so an image with nothing to show leaves no blank command behind.
        if (color.A <= 0f || (img.FillMethod != FillMethod.None && img.FillAmount <= 0f)) return;
        ref var d = ref list.Add();
        d.Kind = DrawKind.Shape;
        d.Transform = m;
        // World images without a layout rectangle are one world unit per side of native size / 100.
        d.Rect = LocalRect(o, img.Sprite != null ? img.Sprite.NativeSize / 100f : Vector2.One);
        d.Color = color;
        d.ColorBottom = img.GradientBottom is { } b ? b with { A = b.A * alpha } : null;
        d.Shape = img.EffectiveShape;
        d.CornerRadius = img.EffectiveCornerRadius;
        d.Thickness = img.Sprite?.Thickness ?? 0.15f;
        d.Points = img.Sprite?.Points ?? 5;
        d.Fill = img.FillMethod;
        d.FillAmount = img.FillAmount;
        d.FillOrigin = img.FillOrigin;
        d.FillClockwise = img.FillClockwise;
        d.Alpha = alpha;
        d.Grey = img.Grey;
    }

    private static void AddText(Text txt, SceneObject o, Matrix3x2 m, float alpha, DrawList list)
    {
        // Empty or fully transparent text adds no command.
        if (txt.Value.Length == 0 || txt.Color.A * alpha <= 0f) return;
        ref var d = ref list.Add();
        d.Kind = DrawKind.Text;
        d.Transform = m;
        d.Rect = LocalRect(o, new Vector2(200, 50));
        d.Color = txt.Color with { A = txt.Color.A * alpha };
        d.Text = txt;
        d.Alpha = alpha;
        d.Grey = txt.Grey;
    }
}
