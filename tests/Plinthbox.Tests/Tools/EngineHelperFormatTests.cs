/*
 * Pins the text forms of EngineHelper's number formats, and its day count, at the values where the
 * result changes. The score format follows the current culture, so the fixture holds an en-US
 * scope for the length of a test.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.Tools;

public sealed class EngineHelperFormatTests : IDisposable
{
    private readonly CultureScope _culture = new("en-US");

    public void Dispose() => _culture.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(2048, "2,048")]
    [InlineData(1234567, "1,234,567")]
    public void Score_numbers_group_thousands_from_1000(int num, string expected) =>
        Assert.Equal(expected, EngineHelper.GetFormatScoreNum(num));

    [Fact]
    public void Score_numbers_use_the_current_group_separator()
    {
        // Opened inside the fixture's en-US scope and disposed before it, so the two scopes unwind
        // in reverse order.
        using var german = new CultureScope("de-DE");

        Assert.Equal("2.048", EngineHelper.GetFormatScoreNum(2048));
    }

    /// <summary>
    /// The decimal is rounded and kept even when zero: 1050 gives 1.1K and 2048 gives 2.0K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1050, "1.1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(2048, "2.0K")]
    [InlineData(123456, "123.5K")]
    public void Amounts_show_thousands_with_one_decimal(int num, string expected) =>
        Assert.Equal(expected, EngineHelper.GetFormatNumWithK(num));

    /// <summary>
    /// Fractions are cut, not rounded, so 999,999 stays 999K; 4,300,000,000 is beyond int, hence
    /// the long.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1K")]
    [InlineData(2048L, "2K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(999_999_999L, "999M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(4_300_000_000L, "4B")]
    public void Game_numbers_use_whole_k_m_and_b(long number, string expected) =>
        Assert.Equal(expected, EngineHelper.GetFormatGameNum(number));

    [Theory]
    [InlineData(23, 0)]
    [InlineData(24, 1)]
    [InlineData(49, 2)]
    [InlineData(-49, 2)]
    public void Days_between_drop_the_fraction_in_either_order(int hours, int expected)
    {
        var start = new DateTime(2024, 3, 1, 10, 0, 0);

        Assert.Equal(expected, EngineHelper.GetNumberDaysBetween(start, start.AddHours(hours)));
    }
}
