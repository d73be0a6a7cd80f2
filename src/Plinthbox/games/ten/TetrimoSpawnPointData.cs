namespace Plinthbox;

/// <summary>One saved spawn point; <see cref="assiendTetrimo"/> means something only when <see cref="isFilled"/>.</summary>
public sealed class TetrimoSpawnPointData
{
    public TetrimoData? assiendTetrimo;
    public bool isFilled;
}
