/*
 * Turns a value into text by walking its contents, so that the audit can compare a static field
 * before and after a reset as two strings. Of starts the walk and Write calls itself for targets,
 * items and fields, sharing one builder and one set of visited objects. Simple values end in the
 * switch; the rest is tried as a delegate, then as a collection, then field by field.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// A value written out by what it holds, not by which object it is: two fresh objects built alike
/// read the same. Collections are written by their items, everything else field by field, a few
/// levels deep.
/// </summary>
public static class StateText
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Six steps below the root an object is written by its type name alone, so differences inside
    /// it do not show; strings and numbers there are still written in full.
    /// </summary>
    private const int Depth = 6;

    public static string Of(object? value)
    {
        var text = new StringBuilder();
        // Compares by reference, so two separate objects that call themselves equal are both
        // written out.
        Write(text, value, Depth, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    private static void Write(StringBuilder text, object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal:
                text.Append(f.ToString(null, CultureInfo.InvariantCulture));
                return;
            case bool or char:
                text.Append(value);
                return;
            case Type t:
                text.Append("typeof(").Append(t.FullName).Append(')');
                return;
        }
        var type = value.GetType();
        text.Append(StaticSlot.TypeName(type));
        if (depth == 0) return;
        // Ends cycles, and also shortens a second mention of a shared object, as nothing leaves
        // the set. Value types are left out because boxing gives them a new reference each time.
        if (!type.IsValueType && !seen.Add(value))
        {
            text.Append("(again)");
            return;
        }
        if (value is Delegate d)
        {
            foreach (var one in d.GetInvocationList())
            {
                text.Append('(').Append(one.Method.DeclaringType?.FullName).Append('.').Append(one.Method.Name).Append(" on ");
                Write(text, one.Target, depth - 1, seen);
                text.Append(')');
            }
            return;
        }
        // Comes before the field walk so that a list's inner bookkeeping, such as spare capacity,
        // does not make equal contents read differently.
        if (IsCollection(value))
        {
            text.Append('[');
            foreach (var item in (IEnumerable)value)
            {
                Write(text, item, depth - 1, seen);
                text.Append(", ");
            }
            text.Append(']');
            return;
        }
        text.Append('{');
        // Climbs the base types one at a time, since reflection does not return a base's private
        // fields from the derived type.
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var field in t.GetFields(Instance))
            {
                text.Append(field.Name).Append('=');
                if (field.FieldType.IsPointer) text.Append("pointer");
                else Write(text, field.GetValue(value), depth - 1, seen);
                text.Append("; ");
            }
        text.Append('}');
    }

    /// <summary>
    /// A plain lazy sequence does not count, so it is not enumerated here. ConditionalWeakTable is
    /// named apart because it implements none of the collection interfaces tested before it.
    /// </summary>
    public static bool IsCollection(object value) =>
        value is ICollection || value is IEnumerable && value.GetType().GetInterfaces().Any(i => i.IsGenericType &&
            (i.GetGenericTypeDefinition() == typeof(ICollection<>) || i.GetGenericTypeDefinition() == typeof(IReadOnlyCollection<>)))
        || value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>);
}
