/*
 * Loads the Rush scene and checks that this switches on the hall's prop offer, which was off
 * beforehand.
 */
namespace Plinthbox.Tests.Rush;

public sealed class RushPropsOfferTests : RushScreenTest
{
    [Fact]
    public void StartingTheGameStartsTheHallsFreePropOffer()
    {
        var hall = GameMainManager.Instance;
        Assert.False(hall.IsPropsTipRunning);

        LoadScene();

        Assert.True(hall.IsPropsTipRunning);
    }
}
