/*
 * Checks the scene helpers of TTUITool on small object trees: child order, attaching to a target,
 * layers and sub canvases. The constructor makes a root canvas, and because xUnit creates a new
 * instance for each test, every test hangs its objects under a canvas of its own.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Pages;

public class TTUIToolTests : PageTest
{
    private readonly SceneObject _canvas;

    public TTUIToolTests() => _canvas = Canvas.CreateRoot("Canvas");

    [Fact]
    public void Front_display_makes_the_object_its_parents_last_child()
    {
        var a = new SceneObject("A", _canvas);
        new SceneObject("B", _canvas);
        new SceneObject("C", _canvas);

        // A starts as the first of three siblings, so the expected B, C, A also shows that the
        // others keep their order.
        TTUITool.SetFrontDisplay(a);

        Assert.Equal(new[] { "B", "C", "A" }, Order(_canvas));
    }

    [Fact]
    public void A_child_added_to_a_target_sits_at_its_origin_unscaled_unrotated_and_on_its_layer()
    {
        var target = new SceneObject("Target", _canvas);
        target.Rect!.AnchoredPosition = new Vector2(100, 50);
        // Layer 5 is set before the child joins, so child and grandchild must take it over from
        // the target.
        TTUITool.ChangeChildLayer(target, 5);
        var child = new SceneObject("Child", _canvas);
        new SceneObject("Grandchild", child);
        // Offset, scale and rotation start away from their defaults, so a reset that is skipped
        // shows up in the checks below.
        child.Rect!.AnchoredPosition = new Vector2(-30, 70);
        child.Transform.LocalScale = new Vector3(2, 2, 1);
        child.Transform.LocalRotationZ = 30f;

        TTUITool.AddChildToTarget(target, child);

        Assert.Same(target, child.Parent);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(0f, child.Transform.LocalRotationZ);
        Assert.Equal(target.Transform.Position, child.Transform.Position);
        Assert.Equal(5, TTUITool.GetLayer(child));
        Assert.Equal(5, TTUITool.GetLayer(child.FindChild("Grandchild")!));
    }

    [Fact]
    public void Changing_the_layer_reaches_every_descendant_and_layer_0_adds_nothing()
    {
        var top = new SceneObject("Top", _canvas);
        var deep = new SceneObject("Deep", new SceneObject("Middle", top));

        TTUITool.ChangeChildLayer(top, 0);
        // Layer 0 puts no UILayer on an object that had none, yet going from 3 back to 0 must
        // still reach the descendants.
        Assert.Null(deep.GetComponent<UILayer>());

        TTUITool.ChangeChildLayer(top, 3);
        TTUITool.ChangeChildLayer(top, 0);
        Assert.Equal(0, TTUITool.GetLayer(deep));
        Assert.Equal(0, TTUITool.GetLayer(top));
    }

    [Fact]
    public void A_sub_canvas_is_a_child_named_canvas_on_the_roots_layer_filling_it()
    {
        var root = new SceneObject("Root", _canvas);
        root.Rect!.SizeDelta = new Vector2(300, 200);
        TTUITool.ChangeChildLayer(root, 2);

        var canvas = TTUITool.CreateSubCanvasForRoot(root);

        Assert.Equal("canvas", canvas.Name);
        Assert.Same(root, canvas.Parent);
        Assert.Equal(root.Rect.Rect, canvas.Rect!.Rect);
        Assert.Equal(2, TTUITool.GetLayer(canvas));
    }
}
