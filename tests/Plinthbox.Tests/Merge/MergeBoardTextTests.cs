/*
 * Checks how MergeBoardText writes and reads the board and the queue of modifiers as
 * comma-separated text. The two parsers differ in strictness: a board needs exactly 25 plain
 * numbers, while a queue may be short or too long. Both report failure by returning false with an
 * error text, and must then leave the caller's map or list untouched.
 */
namespace Plinthbox.Tests.Merge;

public sealed class MergeBoardTextTests
{
    /// <summary>
    /// A constant, so that it can also be used inside the InlineData attributes.
    /// </summary>
    private const string PreSetText = "4,1,1,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2";

    [Fact]
    public void The_preset_board_is_written_row_0_first_without_spaces()
    {
        Assert.Equal(PreSetText, MergeBoardText.FormatMap(MergeBoard.PreSet));
    }

    [Fact]
    public void A_board_and_a_signed_queue_read_back_as_written()
    {
        var map = new int[MergeBoard.ROW, MergeBoard.COL];
        var born = new List<int> { 0, 0, 0, 0, 0 };

        Assert.True(MergeBoardText.TryParseMap(PreSetText, map, out _));
        Assert.True(MergeBoardText.TryParseBorn("2,-1,3,0,0", born, out _));

        Assert.Equal(MergeBoard.PreSet, map);
        Assert.Equal([2, -1, 3, 0, 0], born);
        Assert.Equal("2,-1,3,0,0", MergeBoardText.FormatBorn(born));
    }

    /// <summary>
    /// The cases are no text, too few numbers, one too many, a letter, a negative number and a
    /// space after a comma.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4,1,1,5,5")]
    [InlineData(PreSetText + ",2")]
    [InlineData("4,1,x,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2")]
    [InlineData("4,1,-1,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2")]
    [InlineData("4, 1,1,5,5,1,3,2,4,2,3,2,1,2,1,3,2,1,2,3,5,4,5,3,2")]
    public void A_board_that_is_not_25_numbers_of_0_or_more_is_refused_and_leaves_the_board_as_it_was(string text)
    {
        var map = (int[,])MergeBoard.PreSet.Clone();
        // The preset holds 4 here and most of the bad texts also begin with 4, so without this
        // change a half-finished write would go unnoticed.
        map[0, 0] = 7;

        Assert.False(MergeBoardText.TryParseMap(text, map, out var error));

        Assert.NotEmpty(error);
        Assert.Equal(7, map[0, 0]);
        Assert.Equal(MergeBoard.PreSet[4, 4], map[4, 4]);
    }

    /// <summary>
    /// Missing slots become 0, and anything after the fifth entry is ignored, even an x that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData("", "0,0,0,0,0")]
    [InlineData("3", "3,0,0,0,0")]
    [InlineData("1,2,3,4,5,6", "1,2,3,4,5")]
    [InlineData("1,2,3,4,5,x", "1,2,3,4,5")]
    public void A_queue_reads_at_most_five_slots(string text, string expected)
    {
        // Filled with 9s, so a slot the parser failed to overwrite would show up in the result.
        var born = new List<int> { 9, 9, 9, 9, 9 };

        Assert.True(MergeBoardText.TryParseBorn(text, born, out _));

        Assert.Equal(expected, MergeBoardText.FormatBorn(born));
    }

    /// <summary>
    /// Zeros may only trail: 1,0,3 has an empty slot before a filled one and is refused, while
    /// 2,-1,3,0,0 is accepted.
    /// </summary>
    [Theory]
    [InlineData("1,a,0,0,0")]
    [InlineData("0,2,0,0,0")]
    [InlineData("1,0,3")]
    [InlineData("1,,2")]
    public void A_queue_with_text_or_a_gap_is_refused_and_leaves_the_slots_as_they_were(string text)
    {
        var born = new List<int> { 9, 9, 9, 9, 9 };

        Assert.False(MergeBoardText.TryParseBorn(text, born, out var error));

        Assert.NotEmpty(error);
        // The first entry of some cases is valid, so this also catches a parser that writes slots
        // before it has checked them all.
        Assert.Equal([9, 9, 9, 9, 9], born);
    }
}
