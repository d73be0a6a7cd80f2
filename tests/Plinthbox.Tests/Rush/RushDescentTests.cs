/*
 * Checks how RushDescent moves the board's Y, down at the difficulty's speed and back up after a
 * push-back, with 0 as both start and ceiling. A push-back with atOnce false only begins the lift;
 * TickBack then carries it out. The tests pass in the elapsed seconds themselves, so no frame
 * clock takes part.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushDescentTests
{
    [Theory]
    [InlineData(-100f, MapBackType.Normal, -85f)]
    [InlineData(-100f, MapBackType.Delete, -70f)]
    [InlineData(-10f, MapBackType.Normal, 0f)]
    [InlineData(-20f, MapBackType.Delete, 0f)]
    [InlineData(0f, MapBackType.Normal, 0f)]
    [InlineData(-800f, MapBackType.Full, -30f)]
    [InlineData(-500f, MapBackType.Full, 0f)]
    public void APushBackLiftsTheBoardButNeverAboveWhereItStarted(float y, MapBackType type, float expected)
    {
        var descent = new RushDescent();
        descent.Place(y);

        descent.PushBack(type, atOnce: false);
        Assert.True(descent.isBack);
        // Ten ticks add up to 1/6 s, by which time the lift must be complete and isBack cleared.
        // Normal lifts by 15, so -100 ends at -85, but -10 stops at 0.
        for (var i = 0; i < 10; i++) descent.TickBack(1f / 60f);

        Assert.Equal(expected, descent.Y, 3);
        Assert.False(descent.isBack);
    }

    [Fact]
    public void APushBackStartedDuringAnotherCarriesItsRestOver()
    {
        var descent = new RushDescent();
        descent.Place(-200f);
        descent.PushBack(MapBackType.Normal, atOnce: false);
        descent.TickBack(RushDescent.BACK_SECONDS / 2);

        descent.PushBack(MapBackType.Delete, atOnce: false);
        descent.TickBack(1f);

        // Both lifts count in full: -200 + 15 + 30 = -155, although the second began halfway
        // through the first.
        Assert.Equal(-155f, descent.Y, 3);
    }

    [Theory]
    [InlineData(GameDifficulty.Easy, 15f)]
    [InlineData(GameDifficulty.Hard, 25f)]
    public void TheDifficultySetsTheSpeedAndNoneKeepsIt(GameDifficulty difficulty, float speed)
    {
        var descent = new RushDescent();
        descent.SetDifficulty(difficulty);
        // None must leave the speed already set, so two seconds on Easy end at -30.
        descent.SetDifficulty(GameDifficulty.None);

        Assert.Equal(speed, descent.downSpeed);
        descent.Descend(2f);
        Assert.Equal(-2f * speed, descent.Y, 3);
    }
}
