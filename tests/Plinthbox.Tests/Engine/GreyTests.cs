/*
 * Checks greyed-out drawing: the colour formula by itself, then the grey mark on draw commands set
 * by a single image or text or by a group. Picture adds a red image, and the tests read the Grey
 * flag of each collected command in drawing order.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

public class GreyTests : HostTest
{
    private readonly SceneObject _canvas;

    public GreyTests() => _canvas = Canvas.CreateRoot("Canvas");

    // Colour in, expected grey level and alpha out.
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0.299f, 1f)]
    [InlineData(0f, 1f, 0f, 1f, 0.587f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0.114f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 0.25f, 0.299f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void Greyscale_is_the_luminance_with_alpha_kept(float r, float g, float b, float a, float level, float alpha)
    {
        var grey = new Color(r, g, b, a).Greyscale();

        Assert.Equal(level, grey.R, 5);
        Assert.Equal(level, grey.G, 5);
        Assert.Equal(level, grey.B, 5);
        Assert.Equal(alpha, grey.A, 5);
    }

    private Image Picture(string name, SceneObject parent)
    {
        var image = Box(name, parent, Vector2.Zero, new Vector2(40, 40)).GetComponent<Image>()!;
        image.Color = new Color(1, 0, 0);
        return image;
    }

    [Fact]
    public void A_grey_image_or_text_marks_only_its_own_command()
    {
        Picture("Grey", _canvas).Grey = true;
        Picture("Coloured", _canvas);
        var label = new SceneObject("Label", _canvas).AddComponent<Text>();
        label.Value = "locked";
        label.Grey = true;

        var items = Host.CollectDrawList().Items.ToArray();

        Assert.Equal(new[] { true, false, true }, items.Select(d => d.Grey));
        // The command keeps its red colour and only carries the mark, so turning grey is left to
        // whatever draws it.
        Assert.Equal(new Color(1, 0, 0), items[0].Color);
    }

    [Fact]
    public void A_grey_group_greys_its_whole_subtree_particles_too_and_nothing_beside_it()
    {
        var card = new SceneObject("Card", _canvas);
        var group = card.AddComponent<CanvasGroup>();
        group.Grey = true;
        Picture("Face", card);
        // The label sits one level deeper, under an object without a group, to show that grey
        // passes through plain objects.
        var label = new SceneObject("Label", new SceneObject("Inner", card)).AddComponent<Text>();
        label.Value = "7";
        var sparks = card.AddComponent<ParticleBurst>();
        sparks.Emit(3);
        Picture("Beside", _canvas);

        var items = Host.CollectDrawList().Items.ToArray();

        // Five marked commands are the face, the label and three particles, one command each; the
        // unmarked last one is the picture beside the card.
        Assert.Equal(new[] { true, true, true, true, true, false }, items.Select(d => d.Grey));

        // Disabling the group is enough to clear the mark from the whole subtree on the next
        // collection.
        group.Enabled = false;
        Assert.All(Host.CollectDrawList().Items.ToArray(), d => Assert.False(d.Grey));
    }
}
