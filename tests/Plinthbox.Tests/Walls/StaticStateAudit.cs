using System.Reflection;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// Finds every static field of the given types, and of the generic bases they close (a singleton's
/// instance lives there), and checks each against a reset: a field the rule of
/// <see cref="FrozenValues"/> does not exempt, and that is not marked [ProcessWide], is changed, the
/// reset is run, and the field must read as it did after an earlier reset.
/// </summary>
public static class StaticStateAudit
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One line per field the reset does not cover, naming it; none when all is covered.</summary>
    public static List<string> Uncovered(IReadOnlyCollection<Type> types, Action reset)
    {
        var problems = new List<string>();
        foreach (var slot in Slots(types, problems))
        {
            if (slot.Mark is { } mark)
            {
                if (string.IsNullOrWhiteSpace(mark.Reason)) problems.Add($"{slot.Name} is marked [ProcessWide] without a reason.");
                continue;
            }
            reset();
            if (slot.IsReadOnly && FrozenValues.Holds(slot.Read())) continue;
            Check(slot, reset, problems);
        }
        reset();
        return problems;
    }

    private static void Check(StaticSlot slot, Action reset, List<string> problems)
    {
        var before = StateText.Of(slot.Read());
        var undo = Dirt.Apply(slot);
        if (undo == null || StateText.Of(slot.Read()) == before)
        {
            undo?.Invoke();
            problems.Add($"{slot.Name} holds state the audit cannot change to see it reset; make it assignable or a collection, or mark it [ProcessWide(reason)].");
            return;
        }
        try
        {
            reset();
        }
        catch (Exception ex)
        {
            undo();
            problems.Add($"{slot.Name}: the reset threw once it was changed: {ex.Message}");
            return;
        }
        var after = StateText.Of(slot.Read());
        if (after == before) return;
        undo();
        problems.Add($"{slot.Name} is not put back by the reset (before: {Short(before)}; after the reset: {Short(after)}).");
    }

    /// <summary>Every static field the audit looks at; what it cannot look at goes to <paramref name="problems"/>.</summary>
    public static IEnumerable<StaticSlot> Slots(IReadOnlyCollection<Type> types, List<string> problems)
    {
        var closed = types
            .SelectMany(BaseTypes)
            .Where(b => b.IsConstructedGenericType && !b.ContainsGenericParameters)
            .Distinct()
            .ToList();
        foreach (var type in types.Where(t => !FrozenValues.IsCompilerGenerated(t)))
        {
            var fields = type.GetFields(Static).Where(f => !f.IsLiteral).ToList();
            if (fields.Count == 0) continue;
            if (!type.ContainsGenericParameters)
            {
                foreach (var field in fields) yield return new StaticSlot(type, field);
                continue;
            }
            var uses = closed.Where(c => c.GetGenericTypeDefinition() == type).ToList();
            if (uses.Count == 0) problems.Add($"{StaticSlot.TypeName(type)} keeps static state, but no type the audit sees derives from it; it cannot be checked.");
            foreach (var use in uses)
                foreach (var field in fields)
                    yield return new StaticSlot(use, use.GetField(field.Name, Static)!);
        }
    }

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var b = type.BaseType; b != null; b = b.BaseType) yield return b;
    }

    private static string Short(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
