/*
 * Follows the guide from its first launch to the normal game after it. The guide step is saved and
 * counts launches: steps 0 to 3 are the guide, and 4 means it is finished. The constructor starts
 * the game on a fresh fixture, so each test begins at step 0, and the driver plays every launch to
 * its end before the asserts.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushGuideTests : IDisposable
{
    private readonly RushFixture _f = new();
    private readonly RushDriver _driver;

    public RushGuideTests()
    {
        _f.Rules.GameStart();
        _driver = new RushDriver(_f.Rules);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheFirstThreeLaunchesGoToColumnsTwoTwoAndThreeWhateverIsTapped()
    {
        Assert.False(_f.Rules.IsFinishGuide);
        Assert.Equal(2, _f.Rules.GetMiddleBirthNumber());

        _driver.Launch(0);
        Assert.Equal(BoardFixture.Full(". . 2 . ."), BoardFixture.Draw(_f.Rules));
        // Column 4 is tapped but the block goes to column 2, where it meets the first one: 2 and 2
        // become 4.
        _driver.Launch(4);
        Assert.Equal(BoardFixture.Full(". . 4 . ."), BoardFixture.Draw(_f.Rules));
        _driver.Launch(0);
        Assert.Equal(BoardFixture.Full(". . 4 2 ."), BoardFixture.Draw(_f.Rules));

        Assert.Equal(3, _f.Info.guide_step);
        Assert.Equal(2, _f.Rules.GetMiddleBirthNumber());
        // Guide launches leave the score, the launch count and the saved board untouched.
        Assert.Equal((0, 0, ""), (_f.Info.curt_score, _f.Info.launch_blocks_count, _f.Info.map_list_str));
        Assert.Empty(_driver.Records);
    }

    [Fact]
    public void TheFourthLaunchGoesWhereTappedAndCompletesTheGuideOnAFreshBoard()
    {
        for (var i = 0; i < 3; i++) _driver.Launch(0);

        // The tapped column 3 already holds a 2, so this launch merges to 4 before the board is
        // cleared.
        _driver.Launch(3);

        Assert.Equal(4, _f.Info.guide_step);
        Assert.True(_f.Rules.IsFinishGuide);
        Assert.False(_f.Rules.IsStart);
        Assert.Equal(BoardFixture.Full(), BoardFixture.Draw(_f.Rules));
        Assert.Equal((0, 0, ""), (_f.Info.curt_score, _f.Info.launch_blocks_count, _f.Info.map_list_str));
        // The merge of the fourth launch scored nothing: the guide had just completed.
        Assert.Equal(4, _driver.Merges.Last().Number);
    }

    [Fact]
    public void AfterTheGuideLaunchesScoreSaveAndCount()
    {
        for (var i = 0; i < 4; i++) _driver.Launch(0);
        // Set only after the guide is over, so that the next launch carries an 8 instead of the
        // guide's 2.
        _f.Rules.BornNumList[2] = 8;

        _driver.Launch(1);

        Assert.Equal(8, _f.Rules.GetNumber(6, 1));
        // The four guide launches are not included in this count.
        Assert.Equal(1, _f.Info.launch_blocks_count);
        Assert.Contains(EventKey.RED_POINT_TASK, _f.Events);
        // The board is saved as 35 comma-separated numbers in cell order; row 6, column 1 is 6 * 5
        // + 1 = 31.
        Assert.Equal(string.Join(',', Enumerable.Range(0, 35).Select(i => i == 31 ? 8 : 0)), _f.Info.map_list_str);
    }

    [Fact]
    public void ANewGuideStartsFromStepZero()
    {
        // The constructor's game is still at step 0, so the guide is marked finished first;
        // otherwise the reset would change nothing.
        _f.FinishGuide();
        _f.Rules.GameStart();

        _f.Rules.GameNewGuide();

        Assert.Equal(0, _f.Info.guide_step);
        Assert.False(_f.Rules.IsFinishGuide);
        Assert.Equal(2, _f.Rules.GetMiddleBirthNumber());
    }
}
