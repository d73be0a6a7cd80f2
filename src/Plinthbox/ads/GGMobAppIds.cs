namespace Plinthbox;

/// <summary>
/// The ads SDK's application id per platform, the shape of the resource "gg_mob_app_id". Nothing
/// reads that resource: the SDK takes its application id from its own settings.
/// </summary>
public sealed class GGMobAppIds
{
    public string android = "";
    public string ios = "";
}
