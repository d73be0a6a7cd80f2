/*
 * Checks that a coin display turns an amount into a label text and a pile sprite, including when
 * the label child is missing. The en-US scope keeps the decimal point in "1.5K" stable.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public sealed class TextGoldCoinTests : IDisposable
{
    private readonly CultureScope _culture = new("en-US");
    private readonly ToolHost _t = new();

    public void Dispose() => _culture.Dispose();

    /// <summary>
    /// The rows sit on both sides of the limits: medium starts at 100 and large at 300.
    /// </summary>
    [Theory]
    [InlineData(50, "50", "coin_small")]
    [InlineData(99, "99", "coin_small")]
    [InlineData(100, "100", "coin_medium")]
    [InlineData(299, "299", "coin_medium")]
    [InlineData(300, "300", "coin_large")]
    [InlineData(1500, "1.5K", "coin_large")]
    public void The_amount_picks_the_pile_and_the_text(int num, string text, string sprite)
    {
        var coin = ToolHost.Panel("Coin");
        var image = coin.AddComponent<Image>();
        // The label is found by this child name, so it must exist before SetNum.
        var label = new SceneObject("_textCoin", coin).AddComponent<Text>();

        coin.AddComponent<TextGoldCoin>().SetNum(num);

        Assert.Equal((text, sprite), (label.Value, image.Sprite!.Name));
        // Changing the sprite must also resize the image to fit it.
        Assert.Equal(image.Sprite.NativeSize, image.RectTransform!.Size);
    }

    [Fact]
    public void A_missing_text_child_is_logged_and_the_image_still_changes()
    {
        var coin = ToolHost.Panel("Coin");
        var image = coin.AddComponent<Image>();

        coin.AddComponent<TextGoldCoin>().SetNum(400);

        Assert.Equal("coin_large", image.Sprite!.Name);
        Assert.Single(_t.Lines, l => l.Kind == LogKind.Error);
    }
}
