/*
 * Fills a loader's callback slots and returns the loader, so calls chain up to ShowMobAd with the
 * concrete type kept. Each setter replaces what its slot held, and null empties it.
 */
namespace Plinthbox;

/// <summary>
/// Chained callback setters for any loader, called before its <c>ShowMobAd</c>:
/// <c>GGMobAdLoadRewarded.Instance.SetOnFailedToLoadEvent(...).ShowMobAd(...)</c>. Each slot
/// serves the next show's final answer and is cleared with it.
/// </summary>
public static class Test
{
    /// <summary>
    /// Runs for a failed load, a missing network and a loading-page time-out alike.
    /// </summary>
    public static T SetOnFailedToLoadEvent<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnAdFailedToLoadEvent = callback;
        return loader;
    }

    public static T SetOnFailedToShowEvent<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnAdFailedToShow = callback;
        return loader;
    }

    /// <summary>
    /// Runs when the no-reward box is confirmed, which the two rewarded loaders open.
    /// </summary>
    public static T SetOnNoRewardAdClosed<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnNoRewardAdClosed = callback;
        return loader;
    }

    public static T SetOnLoadedEvent<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnAdLoadedEvent = callback;
        return loader;
    }

    /// <summary>
    /// Emptied as soon as it runs, without waiting for the final answer.
    /// </summary>
    public static T SetOnOpeningEvent<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnAdOpeningEvent = callback;
        return loader;
    }

    public static T SetOnPaidEvent<T>(this T loader, Action? callback) where T : GGMobAdLoadBase<T>, new()
    {
        loader.OnAdPaidEvent = callback;
        return loader;
    }
}
