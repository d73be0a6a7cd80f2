/*
 * Names four distance estimates and fixes their numeric values, 0 to 3.
 */
namespace Plinthbox;

public enum HeuristicType
{
    MANHATTAN = 0,
    EUCLIDEAN = 1,
    OCTILE = 2,
    CHEBYSHEV = 3,
}
