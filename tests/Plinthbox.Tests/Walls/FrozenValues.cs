using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// The rule for static state that needs no reset: a readonly field whose value holds nothing that
/// can change. That is a number, enum, string or struct made of such values; a delegate whose target
/// holds nothing that can change; a bare lock object, an encoding, a regex, a serializer's options; an
/// immutable or frozen collection of such values; an array of them, taken as a constant table; or an
/// object of our own whose every field is readonly and holds the same. The variables a lambda
/// captures count as readonly fields of its target: a table of lambdas made in a loop captures the
/// loop's values.
/// </summary>
public static class FrozenValues
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool Holds(object? value) => Holds(value, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static bool Holds(object? value, HashSet<object> seen)
    {
        if (value == null) return true;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal) return true;
        if (!type.IsValueType && !seen.Add(value)) return true;
        if (value is Delegate d) return d.GetInvocationList().All(one => Holds(one.Target, seen));
        if (type == typeof(object) || value is Type or Encoding or Regex or JsonSerializerOptions) return true;
        if (value is Array array) return IsPlain(type.GetElementType()!) || array.Cast<object?>().All(item => Holds(item, seen));
        if (IsImmutableCollection(type)) return ((System.Collections.IEnumerable)value).Cast<object?>().All(item => Holds(item, seen));
        if (!type.IsValueType && IsLibrary(type)) return false;
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var field in t.GetFields(Instance))
            {
                if (field.FieldType.IsPointer) return false;
                if (!type.IsValueType && !field.IsInitOnly && !IsClosure(type)) return false;
                if (!Holds(field.GetValue(value), seen)) return false;
            }
        return true;
    }

    private static bool IsClosure(Type type) => type.Name.Contains("DisplayClass", StringComparison.Ordinal) && IsCompilerGenerated(type);

    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    private static bool IsImmutableCollection(Type type) =>
        type.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable";

    /// <summary>A class from the platform: its insides are not ours to judge, so it counts as changeable.</summary>
    public static bool IsLibrary(Type type)
    {
        var assembly = type.Assembly.GetName().Name ?? "";
        return assembly is "System.Private.CoreLib" or "mscorlib" or "netstandard"
            || assembly.StartsWith("System.", StringComparison.Ordinal)
            || assembly.StartsWith("Microsoft.", StringComparison.Ordinal);
    }

    public static bool IsCompilerGenerated(Type type)
    {
        for (Type? t = type; t != null; t = t.DeclaringType)
            if (t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }
}
