/*
 * Checks that haptic patterns play only while the vibration switch is on, and what the numbered
 * overload logs in either state.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.DeviceServices;

public class VibrationControlTests : SoundHost
{
    private readonly VibrationControl _vibration;

    /// <summary>
    /// Runs after the SoundHost constructor, so the process state is already reset and the host and
    /// log capture are in place.
    /// </summary>
    public VibrationControlTests() => _vibration = VibrationControl.Instance;

    [Fact]
    public void Vibration_starts_switched_on()
    {
        Assert.True(_vibration.IsVibrate);
    }

    [Theory]
    [InlineData(HapticKind.Failure)]
    [InlineData(HapticKind.MediumImpact)]
    [InlineData(HapticKind.HeavyImpact)]
    public void A_pattern_plays_only_while_the_switch_is_on(HapticKind kind)
    {
        _vibration.IsVibrate = false;
        _vibration.Haptic(kind);
        Assert.Empty(_vibration.Haptics.Played);

        _vibration.IsVibrate = true;
        _vibration.Haptic(kind);

        // Exactly one entry: the call made while the switch was off is dropped, not kept for
        // later.
        Assert.Equal([kind], _vibration.Haptics.Played);
    }

    [Theory]
    [InlineData(3, "类型：Failure")]
    [InlineData(5, "类型：MediumImpact")]
    [InlineData(6, "类型：HeavyImpact")]
    public void The_numbered_call_plays_and_names_the_pattern(int number, string line)
    {
        _vibration.Haptic(number);

        // The number is the enum's own value, so renumbering HapticKind would change which pattern
        // a numbered call plays.
        Assert.Equal([(HapticKind)number], _vibration.Haptics.Played);
        Assert.Contains((LogKind.Info, line), Lines);
    }

    [Fact]
    public void The_numbered_call_says_when_vibration_is_off()
    {
        _vibration.IsVibrate = false;

        _vibration.Haptic(5);

        Assert.Empty(_vibration.Haptics.Played);
        Assert.Equal([(LogKind.Info, "震动已关闭")], Lines);
    }
}
