namespace Plinthbox;

/// <summary>One cell and its number, as the heart ranks them.</summary>
public readonly record struct SortMap(int idx, int number);
