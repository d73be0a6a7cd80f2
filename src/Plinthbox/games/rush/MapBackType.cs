namespace Plinthbox;

/// <summary>How far a push-back lifts the board: after a launch, after a merge, after a revive.</summary>
public enum MapBackType
{
    Normal = 1,
    Delete = 2,
    Full = 3,
}
