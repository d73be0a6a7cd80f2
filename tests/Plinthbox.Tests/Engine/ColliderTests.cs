/*
 * Checks box colliders in world space: overlap between pairs, bounds under a transformed parent,
 * and the scene-wide point and box queries. Piece creates a named object with a collider of a
 * given size at a local position, under a parent if one is passed.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class ColliderTests : HostTest
{
    private static BoxCollider Piece(string name, Vector2 at, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    [Theory]
    [InlineData(0.9f, 0f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, -1.01f, false)]
    public void Two_unit_boxes_overlap_while_their_centres_are_closer_than_a_side(float dx, float dy, bool overlap)
    {
        var a = Piece("A", Vector2.Zero, Vector2.One);
        var b = Piece("B", new Vector2(dx, dy), Vector2.One);

        // Overlap is asked both ways because the answer must not depend on which box asks.
        Assert.Equal(overlap, a.Overlaps(b));
        Assert.Equal(overlap, b.Overlaps(a));
    }

    [Fact]
    public void Bounds_follow_the_parent_scale_the_offset_and_rotation()
    {
        var parent = new SceneObject("Board");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var box = Piece("Tile", new Vector2(1, 0), Vector2.One, parent);
        box.Offset = new Vector2(0, 0.5f);

        // The tile's centre is (2, 3) + 2 x (1, 0) = (4, 3), and the offset, scaled as well, lifts
        // it to (4, 4). With a side of 2 the bounds start at (3, 3).
        Assert.Equal(new Rect(3, 3, 2, 2), box.Bounds);
        Assert.True(box.OverlapPoint(new Vector2(4, 4)));
        Assert.False(box.OverlapPoint(new Vector2(4, 2.9f)));

        box.Transform.LocalRotationZ = 45f;
        var b = box.Bounds;
        // A square of side 2 turned by 45 degrees is as wide as its diagonal, about 2.83.
        Assert.Equal(2f * MathF.Sqrt(2f), b.Width, 3);
        Assert.Equal(2f * MathF.Sqrt(2f), b.Height, 3);
    }

    [Fact]
    public void Scene_queries_skip_disabled_and_inactive_colliders_and_prefer_the_last()
    {
        var first = Piece("First", Vector2.Zero, new Vector2(2, 2));
        var last = Piece("Last", Vector2.Zero, Vector2.One);
        Piece("Far", new Vector2(10, 0), Vector2.One);
        // Created after Last at the same spot, so it would win the point query if inactive objects
        // were not skipped.
        var hidden = Piece("Hidden", Vector2.Zero, Vector2.One);
        hidden.Owner.SetActive(false);

        Assert.Same(last, Colliders.OverlapPoint(Vector2.Zero));
        last.Enabled = false;
        Assert.Same(first, Colliders.OverlapPoint(Vector2.Zero));
        Assert.Null(Colliders.OverlapPoint(new Vector2(5, 0)));

        var found = new List<BoxCollider>();
        // The area runs from x 0.5 to 10.5: it reaches First, which ends at 1, and Far, which
        // starts at 9.5. Results come in creation order.
        Colliders.OverlapBox(new Rect(0.5f, -0.5f, 10, 1), found);
        Assert.Equal(new[] { "First", "Far" }, found.Select(c => c.Name));
    }
}
