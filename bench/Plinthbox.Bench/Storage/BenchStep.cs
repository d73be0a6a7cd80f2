/*
 * Holds one entry of the sample profile's task list in public fields.
 */
namespace Plinthbox.Bench.Storage;

public sealed class BenchStep
{
    public string id = "";
    public int step;
    public int progress;
    public bool isReward;
}
