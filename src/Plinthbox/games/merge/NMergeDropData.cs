namespace Plinthbox;

/// <summary>One number that fell: the cell it left and the cell it moved to.</summary>
public readonly record struct NMergeDropData(int srcIdx, int dstIdx);
