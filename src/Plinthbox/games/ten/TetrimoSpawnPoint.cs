using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>A resting place below the grid for one waiting piece.</summary>
public sealed class TetrimoSpawnPoint : Component
{
    public Tetrimo? assignedTetrimo;
    public Image? sr;
    public int originalSortingOrder;

    protected override void OnCreate() => sr ??= GetComponent<Image>();
}
