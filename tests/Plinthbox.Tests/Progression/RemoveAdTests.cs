/*
 * Checks that RemoveAd turns on the right ad flags, sends the matching event and saves the
 * profile. Each row of Removals gives a kind with its expected flags and events, which are
 * compared with both the live and the saved profile.
 */
namespace Plinthbox.Tests.Progression;

public sealed class RemoveAdTests : IDisposable
{
    private readonly ProgressionFixture _f = new();

    public RemoveAdTests() => _f.Data.Init();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// RemoveAdAll sends its own event alone, without the banner event, although it sets the banner
    /// flag too. Coin is no removal: no flag, no event, yet a saved profile is still read back.
    /// </summary>
    public static TheoryData<PlyInfoType, bool[], EventKey[]> Removals => new()
    {
        // flags: banner, reward, interstitial, rewarded interstitial
        { PlyInfoType.RemoveAdBanner, [true, false, false, false], [EventKey.REMOVE_AD_BANNER] },
        { PlyInfoType.RemoveAdReward, [false, true, false, false], [] },
        { PlyInfoType.RemoveAdInst, [false, false, true, false], [] },
        { PlyInfoType.RemoveAdRewardInst, [false, false, false, true], [] },
        { PlyInfoType.RemoveAdAll, [true, true, true, true], [EventKey.REMOVE_AD_ALL] },
        { PlyInfoType.Coin, [false, false, false, false], [] },
    };

    /// <summary>
    /// Must keep the order used in the rows of Removals, or flags are compared with the wrong ones.
    /// </summary>
    private static bool[] Flags(PlyInfoData d) => [d.remove_ad_banner, d.remove_ad_reward, d.remove_ad_inst, d.remove_ad_reward_inst];

    [Theory]
    [MemberData(nameof(Removals))]
    public void Each_removal_sets_its_flags_sends_its_event_and_saves(PlyInfoType type, bool[] flags, EventKey[] events)
    {
        _f.Data.RemoveAd(type);

        Assert.Equal(flags, Flags(_f.Profile));
        Assert.Equal(events, _f.EventKeys);
        Assert.Equal(flags, Flags(_f.SavedProfile()!));
    }

    [Fact]
    public void The_flags_survive_a_restart()
    {
        // Uses a flag that sends no event, so it is the save that carries it over.
        _f.Data.RemoveAd(PlyInfoType.RemoveAdInst);
        _f.Restart();

        Assert.Equal([false, false, true, false], Flags(_f.Profile));
    }
}
