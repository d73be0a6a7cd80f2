/*
 * Checks the hovered object, hovered button and cursor shape that Input reports for a pointer that
 * moves but does not press. The theory builds one scene per row, moves the pointer to the canvas
 * centre, runs a frame and reads Input. The fact keeps one scene alive and changes the pointer or
 * the tree between frames, with a frame run after each change and before its check.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class HoverTests : HostTest
{
    private static readonly Vector2 At = new(0, 0);

    private static Button ButtonBox(SceneObject parent, string name = "Button") =>
        Box(name, parent, At, new Vector2(200, 100)).AddComponent<Button>();

    /// <summary>
    /// The hovered name and the cursor are separate expectations: an icon inside a button is itself
    /// the hovered object yet still gives the hand, while a button that cannot be used is hovered
    /// but leaves the arrow.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string?, CursorShape> Cases => new()
    {
        { "over an interactable button", c => ButtonBox(c), "Button", CursorShape.Hand },
        { "over a button's icon child", c => Box("Icon", ButtonBox(c).Owner, At, new Vector2(40, 40)), "Icon", CursorShape.Hand },
        { "over a toggle", c => Box("Toggle", c, At, new Vector2(100, 100)).AddComponent<Toggle>(), "Toggle", CursorShape.Hand },
        { "over a button that is not interactable", c => ButtonBox(c).Interactable = false, "Button", CursorShape.Arrow },
        { "over a button in a group that is not interactable", c =>
            {
                var group = new SceneObject("Group", c);
                group.AddComponent<CanvasGroup>().Interactable = false;
                ButtonBox(group);
            }, "Button", CursorShape.Arrow },
        { "over a disabled button", c => ButtonBox(c).Enabled = false, "Button", CursorShape.Arrow },
        { "over a panel", c => Box("Panel", c, At, new Vector2(200, 200)), "Panel", CursorShape.Arrow },
        { "over a panel covering a button", c =>
            {
                ButtonBox(c);
                Box("Cover", c, At, new Vector2(300, 300));
            }, "Cover", CursorShape.Arrow },
        { "over a button clipped out of view", c =>
            {
                var list = Box("List", c, new Vector2(0, 300), new Vector2(200, 100));
                list.GetComponent<Image>()!.RaycastTarget = false;
                list.AddComponent<RectMask>();
                var row = ButtonBox(list).Owner;
                // The list sits at y 300, so -300 inside it brings the row back to the canvas
                // centre, right under the pointer but outside the list's mask. Clipping alone
                // makes the result null.
                row.Rect!.AnchoredPosition = new Vector2(0, -300);
            }, null, CursorShape.Arrow },
        { "over nothing", _ => { }, null, CursorShape.Arrow },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_host_knows_what_the_pointer_hovers_without_a_press(string name, Action<SceneObject> build, string? hovered, CursorShape cursor)
    {
        build(Canvas.CreateRoot("Canvas"));

        Host.MoveLayout(At);
        Host.RunFrames(1);

        Assert.True(hovered == Input.HoveredObject?.Name, $"{name}: {Input.HoveredObject}");
        Assert.True(cursor == Input.CursorShape, name);
        // Ties the hand to HoveredButton in both directions, so the toggle row needs a
        // HoveredButton too.
        Assert.True((cursor == CursorShape.Hand) == (Input.HoveredButton != null), name);
    }

    [Fact]
    public void The_hover_follows_the_pointer_and_the_tree_from_frame_to_frame()
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var button = ButtonBox(canvas);
        Assert.Null(Input.HoveredObject);

        Host.MoveLayout(At);
        Host.RunFrames(1);
        Assert.Same(button, Input.HoveredButton);

        Host.MoveLayout(new Vector2(300, 300));
        Host.RunFrames(1);
        Assert.Equal(CursorShape.Arrow, Input.CursorShape);

        // The pointer stays at rest here and the button moves under it, so the hover has to be
        // worked out again from the tree and not only on pointer movement.
        button.Owner.Rect!.AnchoredPosition = new Vector2(300, 300);
        Host.RunFrames(1);
        Assert.Equal(CursorShape.Hand, Input.CursorShape);

        SceneObject.Destroy(button.Owner);
        Host.RunFrames(1);
        Assert.Null(Input.HoveredButton);
    }
}
