namespace Plinthbox;

/// <summary>The saved waiting pieces, one entry per spawn point in order.</summary>
public sealed class TetrimoSpawnerData
{
    public TetrimoSpawnPointData[] tetrimoSpawnPoints = [];
}
