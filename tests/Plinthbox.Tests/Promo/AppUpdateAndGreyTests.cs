/*
 * Covers the update panel's texts and child lookup, and the image type that is drawn grey. The
 * constructor creates a root canvas, and the tests build their objects under it. The panel is
 * checked through its fields and the logged problems, the images through the draw list the host
 * collects for a frame.
 */
using System.Numerics;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Promo;

public class AppUpdateAndGreyTests : PromoTest
{
    public AppUpdateAndGreyTests() => Stage = Canvas.CreateRoot("Canvas");

    private SceneObject Stage { get; }

    [Fact]
    public void The_update_panel_sets_its_title_and_content()
    {
        var panel = UIDAppUpdateView.Build(Stage).GetComponent<UIDAppUpdate>()!;

        panel.ShowAppUpdateMsg("NEW VERSION", "FASTER TILES");

        Assert.Equal("NEW VERSION", panel.textTitle!.Value);
        Assert.Equal("FASTER TILES", panel.textContent!.Value);
        Assert.NotNull(panel.btnDownload);
        Assert.NotNull(panel.btnClose);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_missing_child_is_one_log_line_and_the_rest_still_works()
    {
        var holder = new SceneObject("Holder", Stage);
        // An inactive holder delays the panel's child lookup until SetActive(true), which leaves
        // time to destroy the content child first. Built directly under the active stage, the
        // panel would have found it.
        holder.SetActive(false);
        var root = UIDAppUpdateView.Build(holder);
        SceneObject.Destroy(root.FindDeep(UIDAppUpdate.TEXT_CONTENT));

        holder.SetActive(true);
        var panel = root.GetComponent<UIDAppUpdate>()!;
        panel.ShowAppUpdateMsg("NEW VERSION", "LOST");

        var problem = Assert.Single(Problems);
        Assert.Contains(UIDAppUpdate.TEXT_CONTENT, problem);
        Assert.Null(panel.textContent);
        Assert.Equal("NEW VERSION", panel.textTitle!.Value);
    }

    [Fact]
    public void A_grey_image_draws_grey_beside_a_plain_one_and_stays_grey_when_copied()
    {
        var red = new Color(0.9f, 0.1f, 0.1f);
        var grey = AddImage<UIImageGray>("Grey", red, new Vector2(-100, 0));
        // The green value of 0.2 instead of 0.1 tells this image from the grey one in the colour
        // check.
        var plain = AddImage<Image>("Plain", red with { G = 0.2f }, new Vector2(100, 0));
        var copy = SceneObject.Instantiate(grey.Owner, Stage);
        copy.Rect!.AnchoredPosition = new Vector2(0, 200);

        var drawn = Host.CollectDrawList().Items.ToArray();

        Assert.IsType<UIImageGray>(copy.GetComponent<Image>());
        // The draw list follows creation order: grey, plain, copy.
        Assert.Equal(new[] { true, false, true }, drawn.Select(d => d.Grey).ToArray());
        Assert.Equal(new[] { grey.Color, plain.Color, grey.Color }, drawn.Select(d => d.Color).ToArray());
    }

    /// <summary>
    /// Images are 80 wide and tall, and callers place them at least 200 apart, so they do not
    /// overlap.
    /// </summary>
    private T AddImage<T>(string name, Color color, Vector2 position) where T : Image, new()
    {
        var o = new SceneObject(name, Stage);
        o.Rect!.AnchoredPosition = position;
        o.Rect.SizeDelta = new Vector2(80, 80);
        var image = o.AddComponent<T>();
        image.Color = color;
        return image;
    }
}
