namespace Plinthbox;

/// <summary>
/// A Rush turn with every animation finished at once: each continuation is handed back to the
/// runner, which runs it after the step that asked for it, so the order is the animated one.
/// Tests, benchmarks and headless play use it.
/// </summary>
public class RushInstantView : IRushTurnView
{
    public RushTurnRunner? runner;

    private void Next(Action then) => runner!.Later(then);

    public virtual void Fly(int index, int number, Action landed) => Next(landed);

    public virtual void ShowLauncher(int number) { }

    public virtual void Landed(int index) { }

    public virtual void Merge(List<PathRDM> routes, int index, int merged, ComboType combo, Action done) => Next(done);

    public virtual void Drop(List<NRushDropData> drops, Action done) => Next(done);

    public virtual void NullDelete() { }

    public virtual void NewRecord(int number) { }

    public virtual void ShowCoin(int index, bool moving) { }

    public virtual void Remove(List<int> cells) { }

    public virtual void PlayProp(int type, int index, Action hit) => Next(hit);

    public virtual void Wait(float seconds, Action then) => Next(then);

    public virtual void Rebuild() { }

    public virtual void GameOver() { }
}
