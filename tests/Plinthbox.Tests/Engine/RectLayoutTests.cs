/*
 * Checks the geometry of layout objects: how anchors, pivot, anchored position and size delta make
 * a rectangle, how a child follows its parent, and how a world position is turned back into an
 * anchored one. Objects hang under the canvas made in the constructor. Its middle is the layout
 * origin and y grows upwards, so its edges lie at -360 and 360 across, -640 and 640 up.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class RectLayoutTests : HostTest
{
    private readonly SceneObject _canvas;

    public RectLayoutTests() => _canvas = Canvas.CreateRoot("Canvas");

    // Anchors, pivot, anchored position and size delta on the 720 x 1280 canvas; then the expected corners in layout units.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10, 20, 100, 50, -40, -5, 60, 45)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0, 0, 100, 50, 0, 0, 100, 50)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0, 0, 100, 50, -100, -50, 0, 0)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -40, -350, -620, 350, 620)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 5, 5, 0, 0, -355, -635, 365, 645)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10, -10, 100, 50, -350, 580, -250, 630)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10, 10, 100, 50, 250, -630, 350, -580)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0, 100, -40, 60, -340, 70, 340, 130)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0, 0, 0, 200, -360, -640, 360, -440)]
    public void Anchors_pivot_and_size_place_the_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float minX, float minY, float maxX, float maxY)
    {
        var rt = new SceneObject("R", _canvas).Rect!;
        rt.AnchorMin = new Vector2(aMinX, aMinY);
        rt.AnchorMax = new Vector2(aMaxX, aMaxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        // Size delta is added to the span between the anchors. Anchors 0 to 1 with a delta of -20
        // give 720 - 20 = 700, from -350 to 350. With both anchors at one point the span is zero
        // and the delta is the size itself: 100 wide with a middle pivot at 10 runs from -40 to
        // 60.
        rt.SizeDelta = new Vector2(sizeX, sizeY);

        var local = rt.Rect;
        // Rect is in the object's own space, so its corners pass through TransformPoint before
        // they are compared in layout units.
        Assert.Equal(new Vector2(minX, minY), rt.TransformPoint(local.Min));
        Assert.Equal(new Vector2(maxX, maxY), rt.TransformPoint(local.Max));
        Assert.Equal(new Vector2(maxX - minX, maxY - minY), rt.Size);
        Assert.True(rt.ContainsLayoutPoint(new Vector2((minX + maxX) / 2, (minY + maxY) / 2)));
        // One unit past the right edge.
        Assert.False(rt.ContainsLayoutPoint(new Vector2(maxX + 1, maxY)));
    }

    [Fact]
    public void A_child_lays_out_against_its_parent_rectangle_not_the_canvas()
    {
        var parent = new SceneObject("Panel", _canvas).Rect!;
        parent.Pivot = Vector2.Zero;
        parent.AnchoredPosition = new Vector2(100, 200);
        parent.SizeDelta = new Vector2(200, 100);
        var child = new SceneObject("Corner", parent.Owner).Rect!;
        // Both anchors at (1, 1) pin the child to the parent's upper right corner. The parent's
        // zero pivot puts its lower left corner at (100, 200), so that corner is (300, 300).
        child.AnchorMin = child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(20, 20);

        Assert.Equal(new Vector3(300, 300, 0), child.Position);

        // Only the parent is changed: 200 units more width must carry the child from x 300 to 500.
        parent.SizeDelta = new Vector2(400, 100);
        Assert.Equal(new Vector3(500, 300, 0), child.Position);
    }

    [Fact]
    public void Setting_a_world_position_under_a_scaled_and_turned_parent_lands_there()
    {
        var parent = new SceneObject("Panel", _canvas).Rect!;
        parent.AnchoredPosition = new Vector2(50, -30);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotationZ = 90f;
        var child = new SceneObject("Piece", parent.Owner).Rect!;

        child.Position = new Vector3(10, 20, 0);

        var p = child.Position;
        Assert.Equal(10f, p.X, 3);
        Assert.Equal(20f, p.Y, 3);
        // From the parent at (50, -30) the target is (-40, 50) away. Turned back by 90 degrees
        // that is (50, 40), and divided by the scale of 2 it is (25, 20).
        Assert.Equal(25f, child.AnchoredPosition.X, 3);
        Assert.Equal(20f, child.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_new_object_under_a_layout_object_is_a_layout_object_and_a_root_is_not()
    {
        Assert.NotNull(new SceneObject("Child", _canvas).Rect);
        Assert.Null(new SceneObject("Loose").Rect);
        // layout: false wins over the layout parent.
        Assert.Null(new SceneObject("WorldChild", _canvas, layout: false).Rect);
    }
}
