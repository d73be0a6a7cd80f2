using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plinthbox.Tests.Walls;

/// <summary>
/// Changes a static slot the way running code would: a collection gets an item, a flag flips, a number
/// or a string changes, a reference gets another object, a delegate another handler. Each change
/// comes with its undo, so that a slot the reset misses is left as it was found.
/// </summary>
public static class Dirt
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The undo of the change made, or null when the audit knows no way to change the slot.</summary>
    public static Action? Apply(StaticSlot slot)
    {
        var value = slot.Read();
        if (value != null && StateText.IsCollection(value)) return AddItem(value);
        if (!slot.IsReadOnly)
        {
            if (!TryChange(slot.Field.FieldType, value, out var changed)) return null;
            slot.Write(changed);
            return () => slot.Write(value);
        }
        return value == null || value.GetType().IsValueType || FrozenValues.IsLibrary(value.GetType()) ? null : ChangeFields(value);
    }

    /// <summary>A readonly slot holding an object of ours: every field it may change, one level down.</summary>
    private static Action? ChangeFields(object owner)
    {
        var undos = new List<Action>();
        for (var t = owner.GetType(); t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Instance))
            {
                var value = field.GetValue(owner);
                if (value != null && StateText.IsCollection(value))
                {
                    if (AddItem(value) is { } undo) undos.Add(undo);
                }
                else if (!field.IsInitOnly && TryChange(field.FieldType, value, out var changed))
                {
                    field.SetValue(owner, changed);
                    undos.Add(() => field.SetValue(owner, value));
                }
            }
        return undos.Count == 0 ? null : () => undos.ForEach(u => u());
    }

    private static Action? AddItem(object collection)
    {
        var type = collection.GetType();
        if (collection is IDictionary { IsReadOnly: false, IsFixedSize: false } map)
        {
            var (keyType, valueType) = Arguments(type, typeof(IDictionary<,>)) is { } a ? (a[0], a[1]) : (typeof(object), typeof(object));
            if (!TryNewItem(keyType, map.Contains, out var key)) return null;
            map[key!] = Sample(valueType);
            return () => map.Remove(key!);
        }
        if (collection is IList { IsReadOnly: false, IsFixedSize: false } list)
        {
            var index = list.Add(Sample(Arguments(type, typeof(IList<>))?[0] ?? typeof(object)));
            return () => list.RemoveAt(index);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>))
        {
            var args = type.GetGenericArguments();
            var key = Sample(args[0]);
            if (key == null) return null;
            type.GetMethod("AddOrUpdate", args)!.Invoke(collection, [key, Sample(args[1])]);
            // The undo holds the key, so the weak entry lives until the check is done.
            return () => type.GetMethod("Remove", [args[0]])!.Invoke(collection, [key]);
        }
        if (Arguments(type, typeof(ICollection<>)) is { } item)
        {
            var face = typeof(ICollection<>).MakeGenericType(item);
            if ((bool)face.GetProperty("IsReadOnly")!.GetValue(collection)!) return null;
            var contains = face.GetMethod("Contains", item)!;
            if (!TryNewItem(item[0], x => (bool)contains.Invoke(collection, [x])!, out var one)) return null;
            face.GetMethod("Add", item)!.Invoke(collection, [one]);
            return () => face.GetMethod("Remove", item)!.Invoke(collection, [one]);
        }
        return null;
    }

    private static Type[]? Arguments(Type type, Type face) =>
        type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == face)?.GetGenericArguments();

    private static bool TryNewItem(Type type, Func<object, bool> present, out object? item)
    {
        item = Sample(type);
        for (var tries = 0; tries < 4; tries++)
        {
            if (item != null && !present(item)) return true;
            if (!TryChange(type, item, out item)) return false;
        }
        return false;
    }

    /// <summary>A value of the type that differs from <paramref name="current"/>.</summary>
    public static bool TryChange(Type type, object? current, out object? changed)
    {
        changed = null;
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return TryChange(inner, current ?? RuntimeHelpers.GetUninitializedObject(inner), out changed);
        if (type == typeof(bool)) changed = !(bool)current!;
        else if (type.IsEnum) changed = Enum.ToObject(type, Convert.ToInt64(current) + 1);
        else if (type == typeof(char)) changed = (char)current! == 'a' ? 'b' : 'a';
        else if (type == typeof(decimal)) changed = (decimal)current! + 1;
        else if (type == typeof(IntPtr) || type == typeof(UIntPtr)) return false;
        else if (type.IsPrimitive) changed = Convert.ChangeType(Convert.ToDouble(current) == 0 ? 1 : 0, type);
        else if (type == typeof(string)) changed = current + "~";
        else if (typeof(Delegate).IsAssignableFrom(type)) changed = Handler(type);
        else if (type.IsValueType) return TryChangeStruct(type, current, out changed);
        else
        {
            var concrete = current?.GetType() ?? type;
            if (concrete.IsAbstract || concrete.IsInterface) return false;
            changed = Sample(concrete);
        }
        return changed != null;
    }

    private static bool TryChangeStruct(Type type, object? current, out object? changed)
    {
        changed = current ?? Activator.CreateInstance(type);
        var field = type.GetFields(Instance).FirstOrDefault();
        if (field == null || !TryChange(field.FieldType, field.GetValue(changed), out var part)) return false;
        field.SetValue(changed, part);
        return true;
    }

    /// <summary>A plain instance of the type: a library collection made empty, one of ours made without running its constructor.</summary>
    public static object? Sample(Type type)
    {
        if (type == typeof(string)) return "sample";
        if (typeof(Delegate).IsAssignableFrom(type)) return Handler(type);
        if (type.IsValueType) return Activator.CreateInstance(type);
        if (type.IsAbstract || type.IsInterface) return null;
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type == typeof(object)) return new object();
        if (FrozenValues.IsLibrary(type) && type.GetConstructor(Type.EmptyTypes) != null) return Activator.CreateInstance(type);
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>A new handler of the delegate type that does nothing.</summary>
    private static Delegate Handler(Type type)
    {
        var invoke = type.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        Expression body = invoke.ReturnType == typeof(void) ? Expression.Empty() : Expression.Default(invoke.ReturnType);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
