/*
 * Uses reflection to find the engine's component types and runs one copy test per type. The test
 * puts the component on an owner, changes its plain settings one by one, instantiates the owner
 * and compares both components. A property joins the comparison when its getter shows a changed
 * value, so one that rejects the candidates is passed over without failing.
 */
using System.Numerics;
using System.Reflection;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Engine;

/// <summary>
/// Every concrete component of the engine, each public setting of a plain type moved off its
/// default, copied: the copy reads back what the original reads. Catches a new setting that
/// the copy forgets.
/// </summary>
public class TreeCopySweepTests : HostTest
{
    public static TheoryData<string> EngineComponents()
    {
        var data = new TheoryData<string>();
        foreach (var t in typeof(Component).Assembly.GetTypes()
                     .Where(t => t.IsPublic && !t.IsAbstract && typeof(Component).IsAssignableFrom(t))
                     .OrderBy(t => t.Name))
            data.Add(t.FullName!);
        return data;
    }

    /// <summary>
    /// CanWrite would also accept a private setter, so the setter itself must be public. Indexers
    /// are dropped because GetValue is called without an index.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settings(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .Where(p => Plain.Contains(p.PropertyType) || p.PropertyType.IsEnum);

    private static readonly Type[] Plain =
        { typeof(bool), typeof(int), typeof(float), typeof(string), typeof(Color), typeof(Vector2), typeof(Vector3), typeof(Padding) };

    /// <summary>Values to try in place of <paramref name="current"/>, for the plain types a setting is made of.</summary>
    private static IEnumerable<object> Candidates(Type type, object? current)
    {
        // A null value matches no case and yields nothing, so a string that is null by default is
        // not moved.
        switch (current)
        {
            case bool b: yield return !b; break;
            case int i: yield return i + 3; yield return i - 1; break;
            // Several tries get past a setter that clamps: a value of 1 limited to 0..1 ignores
            // 1.375 but accepts 0.625.
            case float f: yield return f + 0.375f; yield return f - 0.375f; yield return 0.625f; break;
            case string s: yield return s + "x"; break;
            case Color: yield return new Color(0.2f, 0.4f, 0.6f, 0.8f); break;
            case Vector2 v: yield return v + new Vector2(3, 5); break;
            case Vector3 v: yield return v + new Vector3(3, 5, 7); break;
            case Padding: yield return new Padding(1, 2, 3, 4); break;
            case Enum e:
                foreach (var other in Enum.GetValues(type))
                    if (!other.Equals(e)) yield return other;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(EngineComponents))]
    public void Every_plain_setting_moved_off_its_default_reaches_the_copy(string typeName)
    {
        var type = typeof(Component).Assembly.GetType(typeName)!;
        var canvas = Canvas.CreateRoot("Canvas");
        var owner = new SceneObject("Owner", canvas);
        owner.Rect!.SizeDelta = new Vector2(200, 100);
        // The copy is read with GetComponent, so a component the owner already has is reused
        // instead of adding a second one.
        var original = owner.GetComponent(type) ?? owner.AddComponent((Component)Activator.CreateInstance(type)!);
        var moved = new List<PropertyInfo>();
        foreach (var p in Settings(type))
        {
            var before = p.GetValue(original);
            foreach (var value in Candidates(p.PropertyType, before))
            {
                p.SetValue(original, value);
                // An unchanged getter means the candidate had no effect, so the next one is tried;
                // the first visible change ends the search.
                if (Equals(p.GetValue(original), before)) continue;
                moved.Add(p);
                break;
            }
        }

        var copy = SceneObject.Instantiate(owner, canvas).GetComponent(type)!;

        // Compares with what the original reads now, not with the value once set, because a later
        // setter may have altered an earlier property.
        var lost = moved.Where(p => !Equals(p.GetValue(original), p.GetValue(copy)))
            .Select(p => $"{p.Name}: {p.GetValue(original)} became {p.GetValue(copy)}");
        Assert.Empty(lost);
        Assert.Empty(Errors);
    }
}
