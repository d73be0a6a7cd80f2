namespace Plinthbox;

/// <summary>
/// One dot set moving by a fall or a refill: from its old cell (for a new dot, a cell above the
/// board in its column) to its new one, after <see cref="Delay"/> seconds.
/// </summary>
public readonly record struct NPuzDotMove(int Col, int FromRow, int ToRow, float Delay, bool IsNew, int Level);
