namespace Plinthbox;

/// <summary>
/// What the Merge turn shows between its steps. Each step hands over the continuation that the
/// runner needs once the animation has ended; a view without animations calls it at once.
/// </summary>
public interface IMergeTurnView
{
    /// <summary>The first modifier flies onto <paramref name="cell"/>, which now holds <paramref name="number"/> (0: emptied).</summary>
    void Place(int cell, int modifier, int number, Action landed);

    /// <summary>A group slides along its routes into <paramref name="index"/>; <paramref name="merged"/> once the slides are over.</summary>
    void Merge(List<int> list, int index, List<PathRDM> routes, ComboType combo, Action merged);

    /// <summary>A merge earned a modifier, drawn into <paramref name="slot"/>; −1 when the queue was full.</summary>
    void BornAdded(int slot);

    /// <summary>Numbers fall to their new cells and the refilled cells come in from above.</summary>
    void Drop(List<NMergeDropData> drops, List<int> refilled, Action settled);

    void HeartShown(int cell);

    /// <summary>The heart jumps onto <paramref name="cell"/>: <paramref name="raised"/> when its +1 shows, <paramref name="faded"/> when it is gone.</summary>
    void HeartUsed(int cell, Action raised, Action faded);

    void Record(int number);

    /// <summary>A prop's effect at a cell; <paramref name="hit"/> at the moment it strikes.</summary>
    void PropEffect(int propId, int cell, Action hit);

    /// <summary>The prop's numbers are gone; <paramref name="cleared"/> after the pause before the fall.</summary>
    void PropRemoved(List<int> cells, Action cleared);

    /// <summary>The board and queue were replaced: every view is rebuilt.</summary>
    void Rebuild();

    /// <summary>No move resolves, no heart waits and the queue is empty.</summary>
    void GameOver();
}
