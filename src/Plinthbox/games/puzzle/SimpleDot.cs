using System.Numerics;

namespace Plinthbox;

/// <summary>One Puzzle dot as it was before a move: its level and its cell (column, row).</summary>
public sealed record SimpleDot(int numberLevel, Vector2 mPos);
