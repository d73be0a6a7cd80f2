namespace Plinthbox;

/// <summary>The ad unit configuration, read from the text resource "gg_mob_ad_info"; field names are its JSON members.</summary>
public sealed class GGMobAdInfo
{
    public const string RESOURCE = "gg_mob_ad_info";

    public UnitId? bannerUnitIds;
    public UnitId? interstitialUnitIds;
    public UnitId? intsRewardedUnitIds;
    public UnitId? rewardedUnitIds;
    public UnitId? appOpenUnitIds;
    public List<KeyValueID?>? partnerMedAnd;
    public List<KeyValueID?>? partnerMedIOS;
    public List<KeyValueID?>? testDeviceIdAnd;
    public List<KeyValueID?>? testDeviceIdIOS;
}
