/*
 * Selects which diagonal neighbours GridSys.Find adds after the straight ones.
 */
namespace Plinthbox;

public enum DiagonalMovement
{
    ALWAYS = 1,
    NEVER = 2,
    IFATMOSTONEOBSTACLE = 3,
    ONLYWHENNOOBSTACLES = 4,
}
