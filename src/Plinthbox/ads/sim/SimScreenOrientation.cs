/*
 * Numbers the screen orientations; an unset value reads as Portrait, being zero.
 */
namespace Plinthbox.Ads.Sim;

public enum SimScreenOrientation
{
    Portrait = 0,
    Landscape = 1,
}
