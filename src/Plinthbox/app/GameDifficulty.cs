/*
 * Names the difficulty levels; None is zero, so an unset value reads as None.
 */
namespace Plinthbox;

public enum GameDifficulty
{
    None = 0,
    Easy = 1,
    Hard = 2,
}
