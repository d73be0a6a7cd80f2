/*
 * Offers static state in many shapes, from plain counters and collections to events, lambdas and a
 * generic singleton, as specimens for an audit of what outlives a run. Some types pair the state
 * with a Reset, some hold only values that cannot change, and some carry a ProcessWide mark. The
 * shapes matter more than the contents, so changing a modifier such as readonly changes what a
 * sample stands for.
 */
using System.Collections.Frozen;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Walls;

/// <summary>Small holders of static state, each with the reset it is checked against (none when it has no Reset).</summary>
public static class AuditSamples
{
    public static class Counter
    {
        public static int Count;
    }

    public static class CountedAndReset
    {
        public static int Count;
        /// <summary>
        /// Readonly fixes the reference, not the contents, so Reset has to clear the list.
        /// </summary>
        private static readonly List<string> Seen = new();
        private static Action<string>? _sink;

        public static void Note(string what) => Seen.Add(what);

        public static void Reset()
        {
            Count = 0;
            Seen.Clear();
            _sink = null;
        }

        public static Action<string>? Sink => _sink;
    }

    public static class Tables
    {
        public static readonly int[] Steps = [0, 2, 4];
        /// <summary>
        /// Each lambda captures its own k, so the entries multiply by 1, 2 and 3. FrozenValues
        /// follows a delegate to its target and finds only that number.
        /// </summary>
        public static readonly (string Name, Func<int, int> Make)[] Recipes = Enumerable.Range(1, 3)
            .Select(k => ("x" + k, (Func<int, int>)(n => n * k))).ToArray();
        public static readonly FrozenDictionary<string, int[]> Chords = new Dictionary<string, int[]> { ["m"] = [0, 3, 7] }.ToFrozenDictionary();
        public static readonly object Gate = new();
        public static readonly Comparison<int> Ascending = (a, b) => a.CompareTo(b);
        public static readonly Label Title = new("title");
        public static IReadOnlyList<string> Names { get; } = ["a", "b"];
    }

    public sealed class Label(string text)
    {
        public string Text { get; } = text;
    }

    public static class Kept
    {
        [ProcessWide("made once, the same in every run")]
        public static readonly Dictionary<string, int> Made = new();
    }

    public static class KeptWithoutReason
    {
        /// <summary>
        /// Differs from Kept only in its reason, which is blank.
        /// </summary>
        [ProcessWide(" ")]
        public static readonly Dictionary<string, int> Made = new();
    }

    public static class ReadonlyList
    {
        public static readonly List<int> Items = new();
    }

    public static class Listeners
    {
        /// <summary>
        /// A field-like event keeps its handlers in a hidden static delegate field, so subscribers
        /// stay until removed.
        /// </summary>
        public static event Action? Changed;

        public static void Raise() => Changed?.Invoke();
    }

    public static class Switches
    {
        public static bool IsOn { get; set; }
    }

    public static class Holder
    {
        /// <summary>
        /// The slot cannot be reassigned, but the Value inside the box can, so the state sits one
        /// level down.
        /// </summary>
        public static readonly Box Shared = new();
    }

    public sealed class Box
    {
        public int Value;
    }

    public static class HolderReset
    {
        public static readonly Box Shared = new();

        public static void Reset() => Shared.Value = 0;
    }

    public static class Closures
    {
        private static int _made;
        /// <summary>
        /// The delegate is readonly and captures nothing, yet each call changes the static _made;
        /// the state is in that field, not in the delegate's target.
        /// </summary>
        public static readonly Func<int> Next = () => ++_made;
    }

    public abstract class Single<T> where T : Single<T>, new()
    {
        /// <summary>
        /// A static field of a generic type exists once per closed type, so OneOfThem's instance is
        /// stored on Single&lt;OneOfThem&gt;, and only after Instance is first read.
        /// </summary>
        private static T? _instance;

        public static T Instance => _instance ??= new T();
    }

    public sealed class OneOfThem : Single<OneOfThem>;
}
