namespace Plinthbox;

/// <summary>One block moved by closing up: the cell it leaves and the cell it moves to.</summary>
public readonly record struct NRushDropData(int srcIdx, int dstIdx);
