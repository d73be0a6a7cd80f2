/*
 * Checks that AppUtil turns the host's UTC clock into whole milliseconds since 1970. The clock is
 * set a number of 100 ns ticks after the epoch, and 10,000 ticks make one millisecond.
 */
namespace Plinthbox.Tests.App;

public class AppUtilTests : AppTestHost
{
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(12_345_000L, "1234")] // 1234.5 ms: a tie goes to the even neighbour
    [InlineData(12_355_000L, "1236")] // 1235.5 ms
    [InlineData(12_346_000L, "1235")] // 1234.6 ms
    [InlineData(17_672_256_000_000_000L, "1767225600000")] // 2026-01-01T00:00:00Z
    public void Milliseconds_since_1970_as_plain_text(long ticksSinceEpoch, string expected)
    {
        Host.Time.UtcNowSource = () => DateTime.UnixEpoch.AddTicks(ticksSinceEpoch);
        Assert.Equal(expected, AppUtil.GetTimeTotalMilliseconds());
    }
}
