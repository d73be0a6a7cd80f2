/*
 * Checks that SingletonBase constructs its instance once, under repeated and under parallel first
 * access. The instance and the counter are static, so both are cleared before each test, and the
 * instance again after it.
 */
namespace Plinthbox.Tests.App;

public class SingletonBaseTests : IDisposable
{
    private sealed class Counted : SingletonBase<Counted>
    {
        public static int Constructed;

        public Counted()
        {
            Interlocked.Increment(ref Constructed);
            // Widens the window in which a second thread could also find no instance.
            Thread.Sleep(20);
        }
    }

    public SingletonBaseTests()
    {
        Counted.ResetInstance();
        Counted.Constructed = 0;
    }

    public void Dispose() => Counted.ResetInstance();

    [Fact]
    public void Every_access_returns_the_one_instance()
    {
        var first = Counted.Instance;
        Assert.Same(first, Counted.Instance);
        Assert.Equal(1, Counted.Constructed);
    }

    [Fact]
    public void Parallel_first_accesses_create_one_instance()
    {
        const int threads = 16;
        var results = new Counted[threads];
        // The barrier releases all sixteen threads together, so their first accesses fall within
        // the 20 ms constructor. Each writes only its own slot, read after the joins.
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            results[i] = Counted.Instance;
        })).ToList();

        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());

        Assert.Equal(1, Counted.Constructed);
        Assert.All(results, r => Assert.Same(results[0], r));
    }
}
