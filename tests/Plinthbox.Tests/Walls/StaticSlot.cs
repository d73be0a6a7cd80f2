using System.Reflection;
using Plinthbox.Engine;

namespace Plinthbox.Tests.Walls;

/// <summary>One static field of a type, named as its code names it: an auto-property or an event by its own name.</summary>
public sealed class StaticSlot(Type owner, FieldInfo field)
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public FieldInfo Field { get; } = field;

    public string Member { get; } = MemberName(field.Name);

    public string Name => $"{TypeName(owner)}.{Member}";

    public bool IsReadOnly => Field.IsInitOnly;

    public object? Read() => Field.GetValue(null);

    public void Write(object? value) => Field.SetValue(null, value);

    /// <summary>The mark on the field, or on the auto-property or event it backs.</summary>
    public ProcessWideAttribute? Mark =>
        Field.GetCustomAttribute<ProcessWideAttribute>()
        ?? owner.GetProperty(Member, Static)?.GetCustomAttribute<ProcessWideAttribute>()
        ?? owner.GetEvent(Member, Static)?.GetCustomAttribute<ProcessWideAttribute>();

    private static string MemberName(string fieldName) =>
        fieldName.StartsWith('<') && fieldName.EndsWith(">k__BackingField", StringComparison.Ordinal) ? fieldName[1..fieldName.IndexOf('>')] : fieldName;

    public static string TypeName(Type type)
    {
        if (type.IsGenericParameter) return type.Name;
        var name = type.IsNested ? TypeName(type.DeclaringType!) + "." + type.Name : type.Name;
        var tick = name.IndexOf('`');
        if (tick < 0) return name;
        return name[..tick] + "<" + string.Join(", ", type.GetGenericArguments().Select(TypeName)) + ">";
    }
}
