/*
 * Checks what the host puts in its draw list: order, opacity, hidden objects and placement. Tagged
 * adds a 50 x 50 image whose red channel holds a number, and DrawnOrder turns the list back into
 * those numbers, or into the string for text. Tests change the scene and collect the list again,
 * with no frame run in between. The constructor's canvas is created first and has the default
 * sorting order, which the root order test depends on.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class DrawListTests : HostTest
{
    private readonly SceneObject _canvas;

    public DrawListTests() => _canvas = Canvas.CreateRoot("Canvas");

    private string[] DrawnOrder() =>
        Host.CollectDrawList().Items.ToArray().Select(d => d.Kind == DrawKind.Text ? d.Text!.Value : Name(d)).ToArray();

    // Each test image gets its own red channel in hundredths so the draw list says which one it is.
    private static string Name(DrawCommand d) => "#" + MathF.Round(d.Color.R * 100);

    private static Image Tagged(SceneObject parent, string name, int tag, float alpha = 1f)
    {
        var image = Box(name, parent, Vector2.Zero, new Vector2(50, 50)).GetComponent<Image>()!;
        image.Color = new Color(tag / 100f, 0, 0, alpha);
        return image;
    }

    [Fact]
    public void Siblings_draw_in_order_and_moving_one_moves_its_commands()
    {
        var a = Tagged(_canvas, "A", 1);
        Tagged(a.Owner, "A child", 2);
        Tagged(_canvas, "B", 3);
        var c = Tagged(_canvas, "C", 4);
        Assert.Equal(new[] { "#1", "#2", "#3", "#4" }, DrawnOrder());

        // C moves to the front of the sibling list and A to the back. The child, #2, travels with
        // A and still draws right after it.
        c.Transform.SetAsFirstSibling();
        a.Transform.SetAsLastSibling();

        Assert.Equal(new[] { "#4", "#3", "#1", "#2" }, DrawnOrder());
    }

    [Fact]
    public void Roots_draw_by_sorting_order_then_creation()
    {
        // Made before Overlay but drawn last, because sorting order outranks creation. Base and
        // Overlay share the default order, so the older canvas goes first.
        Tagged(Canvas.CreateRoot("Popup", sortingOrder: 10), "P", 5);
        Tagged(_canvas, "Base", 1);
        Tagged(Canvas.CreateRoot("Overlay"), "O", 2);
        Tagged(Canvas.CreateRoot("Under", sortingOrder: -1), "U", 3);

        Assert.Equal(new[] { "#3", "#1", "#2", "#5" }, DrawnOrder());
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_subtree_into_every_colour()
    {
        var outer = new SceneObject("Outer", _canvas);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = new SceneObject("Inner", outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Tagged(inner, "Img", 1, alpha: 0.8f);
        var text = new SceneObject("Label", inner).AddComponent<Text>();
        text.Value = "hi";
        text.Color = new Color(1, 1, 1, 0.5f);
        Tagged(_canvas, "Outside", 2, alpha: 0.8f);

        var items = Host.CollectDrawList().Items.ToArray();

        Assert.Equal(3, items.Length);
        // Both groups multiply with the image's own alpha: 0.5 x 0.5 x 0.8 = 0.2. The text gets
        // 0.25 x 0.5 = 0.125.
        Assert.Equal(0.2f, items[0].Color.A, 5);
        Assert.Equal(0.125f, items[1].Color.A, 5);
        Assert.Equal(0.8f, items[2].Color.A, 5);
        // The command's Alpha holds the group product alone, without the text's own 0.5.
        Assert.Equal(0.25f, items[1].Alpha, 5);
    }

    [Fact]
    public void Hidden_things_draw_nothing()
    {
        Tagged(_canvas, "Inactive", 1).Owner.SetActive(false);
        Tagged(_canvas, "Disabled", 2).Enabled = false;
        Tagged(_canvas, "Clear", 3, alpha: 0f);
        Tagged(_canvas, "Empty fill", 4).FillMethod = FillMethod.Horizontal;
        // The image is looked up by name because the line before keeps no reference to it; a
        // horizontal fill of 0 leaves nothing to draw.
        _canvas.Find("Empty fill")!.GetComponent<Image>()!.FillAmount = 0f;
        var faded = new SceneObject("Faded", _canvas);
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        Tagged(faded, "Under faded", 5);
        // A text whose value was never set yields no command.
        new SceneObject("No text", _canvas).AddComponent<Text>();
        Tagged(_canvas, "Shown", 6);

        Assert.Equal(new[] { "#6" }, DrawnOrder());
    }

    [Fact]
    public void A_command_carries_the_rectangle_and_placement_in_layout_units()
    {
        var image = Tagged(_canvas, "Tile", 1);
        image.RectTransform!.AnchoredPosition = new Vector2(100, -50);
        // The tint's alpha of 0.5 multiplies with the opaque image colour, which gives the 0.5
        // checked below.
        image.Sprite = Sprite.Rounded("tile", 50, 50, 0.25f) with { Tint = new Color(1, 1, 1, 0.5f) };

        var d = Host.CollectDrawList().Items[0];

        // The rectangle is local and centred on the object, so it ignores the position; the offset
        // of (100, -50) is found only in the transform.
        Assert.Equal(new Rect(-25, -25, 50, 50), d.Rect);
        Assert.Equal(new Vector2(100, -50), Vector2.Transform(Vector2.Zero, d.Transform));
        Assert.Equal(ShapeKind.RoundedRectangle, d.Shape);
        Assert.Equal(0.25f, d.CornerRadius);
        Assert.Equal(0.5f, d.Color.A, 5);
    }
}
