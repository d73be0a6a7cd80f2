using System.Numerics;

namespace Plinthbox.Tests.Merge;

/// <summary>Two points are equal when they lie within a tolerance of each other.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
