/*
 * Numbers the camera effects; an unset value reads as LevelUp, being zero.
 */
namespace Plinthbox;

public enum CameraEffType
{
    LevelUp = 0,
    Fireworks = 1,
}
