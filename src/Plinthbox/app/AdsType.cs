/*
 * Ad mode that AppMain copies into GGMobAdConfig at start-up, RELEASE by default.
 */
namespace Plinthbox;

public enum AdsType
{
    DEBUG = 0,
    RELEASE = 1,
    CLOSE = 2,
}
