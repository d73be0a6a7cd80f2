namespace Plinthbox.Engine;

/// <summary>Holds back the creation hooks of a tree being built until the tree is complete.</summary>
public readonly struct ConstructionBatch : IDisposable
{
    private readonly Lifecycle _lifecycle;

    internal ConstructionBatch(Lifecycle lifecycle)
    {
        _lifecycle = lifecycle;
        lifecycle.BeginBatch();
    }

    public void Dispose() => _lifecycle.EndBatch();
}
