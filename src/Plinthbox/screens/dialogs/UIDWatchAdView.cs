using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>
/// The watch-a-video-for-coins page's template: the title, the coins large beside a coin,
/// "_textDesc", "_btnAds" as the main action, "_btnNoThanks" under it and "_btnClose".
/// </summary>
public static class UIDWatchAdView
{
    public const string TITLE = "FREE COINS";
    public const string COIN_NUM = "Background/_textCoin";
    public const string DESC = "Background/_textDesc";
    public const string ADS = "Background/_btnAds";
    public const string NO_THANKS = "Background/_btnNoThanks";
    public const string CLOSE = "Background/_btnClose";

    public static SceneObject Build(SceneObject? parent)
    {
        CoinOfferView.Build(parent, nameof(UIDWatchAd), TITLE, "_textDesc", "WATCH", out var root);
        return root;
    }
}
