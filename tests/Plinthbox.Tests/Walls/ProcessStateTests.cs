/*
 * Checks that ProcessState.ResetForTests brings static state back to what a new process starts
 * with, in two ways. The audit walks the static fields of both assemblies by reflection, while the
 * Cases table changes chosen holders through their own members and reads them again after the
 * reset. xUnit builds a new instance of the class for every test case, so the constructor and
 * Dispose put a reset on either side of each one.
 */
using Plinthbox.Engine;
using Plinthbox.Engine.Tweening;

namespace Plinthbox.Tests.Walls;

public class ProcessStateTests : IDisposable
{
    private static readonly IReadOnlyList<Type> SystemTypes =
        new[] { typeof(ProcessState).Assembly, typeof(EngineHost).Assembly }.SelectMany(a => a.GetTypes()).ToList();

    /// <summary>
    /// The Guid gives each test case a folder of its own; the path is just a name until something
    /// creates it.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "plinthbox-reset-" + Guid.NewGuid().ToString("N"));

    public ProcessStateTests() => ProcessState.ResetForTests();

    public void Dispose()
    {
        // Dispose runs after a failed test too, so a holder left changed halfway does not reach
        // the next test.
        ProcessState.ResetForTests();
        // Tests that build no host may leave no folder behind, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_dataPath)) Directory.Delete(_dataPath, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void The_reset_covers_every_static_field_of_the_system_and_the_engine()
    {
        // The audit changes the fields and runs the reset itself; the joined lines let one failure
        // name all the fields found.
        var problems = StaticStateAudit.Uncovered(SystemTypes, ProcessState.ResetForTests);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void The_audit_sees_the_instance_of_every_singleton()
    {
        // The expected names are worked out apart from the audit, by climbing from concrete types
        // to the singleton bases they close: GameMainData gives
        // "SingletonBase<GameMainData>._instance". Distinct is needed because two types can share
        // one closed base.
        var singletons = SystemTypes
            .Where(t => !t.IsAbstract)
            .SelectMany(t => Bases(t).Where(b => b.IsGenericType &&
                (b.GetGenericTypeDefinition() == typeof(SingletonBase<>) || b.GetGenericTypeDefinition() == typeof(SingletonEngine<>))))
            .Select(b => StaticSlot.TypeName(b) + "._instance")
            .Distinct()
            .ToList();
        var seen = StaticStateAudit.Slots(SystemTypes, []).Select(s => s.Name).ToHashSet();

        // Two known names guard the search itself, since Assert.All passes on an empty list.
        Assert.Contains("SingletonBase<GameMainData>._instance", singletons);
        Assert.Contains("SingletonEngine<AudioControl>._instance", singletons);
        Assert.All(singletons, name => Assert.Contains(name, seen));
    }

    /// <summary>
    /// A computed property, not an initializer: Cases is declared further down, and static
    /// initializers run in textual order.
    /// </summary>
    public static TheoryData<string> Holders => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_changed_holder_is_as_a_new_process_has_it_after_the_reset(string holder)
    {
        var (change, isFresh) = Cases[holder];
        _ = new HeadlessHost(new HostOptions { DataPath = _dataPath });
        var check = change();
        // Proves that the change took hold, or the final check would pass without a reset. So
        // isFresh runs twice per case and has to stand being repeated.
        Assert.False(isFresh(check), "the change did not show");

        ProcessState.ResetForTests();

        Assert.True(isFresh(check));
    }

    /// <summary>Each holder changed the way the game changes it, and how it reads when fresh.</summary>
    private static readonly Dictionary<string, (Func<object?> Change, Func<object?, bool> IsFresh)> Cases = new()
    {
        ["event listener"] = (() =>
        {
            var calls = new List<int>();
            EventManager.AddEventListener(EventKey.GAME_COIN_UPDATE, _ => calls.Add(1));
            return calls;
        }, calls =>
        {
            var heard = (List<int>)calls!;
            // The check before the reset has already put a 5's call in the list; without clearing
            // it, the second check would fail even with the listener gone.
            heard.Clear();
            EventManager.DispatchEvent(EventKey.GAME_COIN_UPDATE, 5);
            return heard.Count == 0 && !EventManager.HasListeners(EventKey.GAME_COIN_UPDATE);
        }),
        ["start-up switches"] = (() =>
        {
            // One switch off its fresh value is enough for the check before the reset, but the
            // check after it needs all five back.
            AppConfig.IsDebug = true;
            AppConfig.PingIpAddress = "127.0.0.1";
            BackendConfig.IsEnableBackend = true;
            GGMobAdConfig.AdsType = AdsType.DEBUG;
            Logger.IsEnabled = false;
            return null;
        }, _ => !AppConfig.IsDebug && AppConfig.PingIpAddress == AppConfig.DefaultPingIpAddress && !BackendConfig.IsEnableBackend
            && GGMobAdConfig.AdsType == AdsType.RELEASE && Logger.IsEnabled),
        ["data singleton"] = (() => GameMainData.Instance, before => !ReferenceEquals(before, GameMainData.Instance)),
        ["level-up requests"] = (() =>
        {
            UIDLevelUp.Show(3, 120);
            return null;
        }, _ => UIDLevelUp.Shown.Count == 0),
        ["log callback and echo"] = (() =>
        {
            var heard = new List<string>();
            Log.MessageReceived += (message, _, _) => heard.Add(message);
            Log.EchoToConsole = true;
            return heard;
        }, heard =>
        {
            var lines = (List<string>)heard!;
            lines.Clear();
            var echo = Log.EchoToConsole;
            Log.Info("after the reset");
            return lines.Count == 0 && !echo;
        }),
        ["random provider"] = (() =>
        {
            RandomProvider.InitState(5);
            return null;
        }, _ =>
        {
            // The seed alone would not show that the sequence starts over: a provider with seed 0
            // that had already drawn would give later numbers than new Random(0).
            var fresh = new Random(0);
            var drawn = Enumerable.Range(0, 5).Select(_ => RandomProvider.Range(0, 1000)).ToList();
            return RandomProvider.Seed == 0 && drawn.SequenceEqual(Enumerable.Range(0, 5).Select(_ => fresh.Next(0, 1000)));
        }),
        ["current host and tweens"] = (() =>
        {
            // The manager from before the reset is handed on, so that the check can tell by
            // reference that another one has taken its place.
            TweenManager.ErrorSink = _ => { };
            return TweenManager.Current;
        }, before => EngineHost.Current == null && TweenManager.ErrorSink == null && !ReferenceEquals(before, TweenManager.Current)),
    };

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType) yield return b;
    }
}
