/*
 * Pins the number behind each EventKey member, so that inserting, reordering or renumbering
 * members fails here. The rows cover 0 to 5 and 10 to 26, and a second test guards the gap and the
 * total.
 */
namespace Plinthbox.Tests.App;

public class EventKeyTests
{
    [Theory]
    [InlineData(EventKey.NONE, 0)]
    [InlineData(EventKey.Test1, 1)]
    [InlineData(EventKey.Test2, 2)]
    [InlineData(EventKey.UID_WIN_OPEN, 3)]
    [InlineData(EventKey.UID_WIN_CLOSE, 4)]
    [InlineData(EventKey.ADAPTIVE_CAMERA, 5)]
    [InlineData(EventKey.GG_MOB_AD_STATUS, 10)]
    [InlineData(EventKey.GAME_COIN_UPDATE, 11)]
    [InlineData(EventKey.GAME_EXP_UPDATE, 12)]
    [InlineData(EventKey.GAME_TEN_SCORE, 13)]
    [InlineData(EventKey.GAME_TEN_HIGH, 14)]
    [InlineData(EventKey.RECOED_NUM_TEN, 15)]
    [InlineData(EventKey.RECOED_NUM_RUSH, 16)]
    [InlineData(EventKey.RECOED_NUM_PUZZLE, 17)]
    [InlineData(EventKey.RECOED_NUM_MERGE, 18)]
    [InlineData(EventKey.REMOVE_AD_BANNER, 19)]
    [InlineData(EventKey.REMOVE_AD_ALL, 20)]
    [InlineData(EventKey.GG_MOB_BANNER_LOAD, 21)]
    [InlineData(EventKey.RED_POINT_TASK, 22)]
    [InlineData(EventKey.RED_POINT_ACHIVE, 23)]
    [InlineData(EventKey.BACKEND_REMOTE_CFG_INIT, 24)]
    [InlineData(EventKey.EFFECTS_PLY, 25)]
    [InlineData(EventKey.EFFECTS_HIDE, 26)]
    public void Members_keep_their_numbers(EventKey key, int number) => Assert.Equal(number, (int)key);

    [Fact]
    public void Numbers_6_to_9_have_no_member_and_nothing_else_is_declared()
    {
        for (var n = 6; n <= 9; n++) Assert.False(Enum.IsDefined(typeof(EventKey), n));
        // 23 is the six members from 0 to 5 plus the seventeen from 10 to 26. A new member needs a
        // row above and a higher count here; without the count it would go unnoticed.
        Assert.Equal(23, Enum.GetValues<EventKey>().Length);
    }
}
