using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Wallward.Engine;

/// <summary>
/// How a copy treats each field of a component type, compiled once per type into one method, so a copy runs no
/// reflection and boxes nothing. The rule, by field:
/// <list type="bullet">
/// <item>values and strings are copied as they are;</item>
/// <item>objects, transforms and components (and fields typed <c>object</c>) are re-pointed at their copies when
/// they point into the copied tree, and keep pointing outside otherwise;</item>
/// <item>collections (arrays, <c>List</c>, <c>HashSet</c>, <c>Queue</c>, <c>Dictionary</c>) are copied, their
/// engine-object elements, keys and values re-pointed;</item>
/// <item><see cref="EngineEvent"/>s are copied, actions bound to a component following it;</item>
/// <item><see cref="SharedOnCopyAttribute"/> on the field or its type: the copy points at the same object (a
/// record, clip, another template);</item>
/// <item><see cref="ResetOnCopyAttribute"/> on the field or its type: the copy starts empty (running state,
/// caches of its own parts, tween and routine handles).</item>
/// </list>
/// Any other reference field is outside the rule; it stays shared at run time, and the copy-rule test names it.
/// </summary>
public static class ComponentCopier
{
    public enum FieldRule
    {
        /// <summary>A value or a string: the shallow copy already holds it.</summary>
        Value,
        Repoint,
        CopyArray,
        CopyList,
        CopySet,
        CopyQueue,
        CopyDictionary,
        CopyEvent,
        Shared,
        Reset,
        /// <summary>A reference the rule does not cover: it must be marked.</summary>
        Unruled,
    }

    internal sealed class Entry
    {
        public Action<Component, CopyMap> fix;
        public bool hasOnCopied;
    }

    private static readonly ConcurrentDictionary<Type, Entry> Entries = new();
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal static Entry For(Type type) =>
        Entries.TryGetValue(type, out var e) ? e : Entries.GetOrAdd(type, static t => Build(t));

    /// <summary>The instance fields a copy handles for a component type, from the type itself up to (not including) <see cref="Component"/>.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Declared))
                yield return f;
    }

    public static FieldRule RuleOf(FieldInfo f)
    {
        var ft = f.FieldType;
        var shared = f.IsDefined(typeof(SharedOnCopyAttribute), true) || ft.IsDefined(typeof(SharedOnCopyAttribute), true);
        var reset = f.IsDefined(typeof(ResetOnCopyAttribute), true) || ft.IsDefined(typeof(ResetOnCopyAttribute), true);
        if (reset) return FieldRule.Reset;
        if (ft == typeof(string)) return FieldRule.Value;
        if (ft.IsValueType) return shared || !HoldsReferences(ft) ? FieldRule.Value : FieldRule.Unruled;
        if (shared) return FieldRule.Shared;
        if (CopyMap.IsEngineRef(ft)) return FieldRule.Repoint;
        if (ft == typeof(EngineEvent)) return FieldRule.CopyEvent;
        if (ft.IsArray && ft.GetArrayRank() == 1) return FieldRule.CopyArray;
        if (ft.IsGenericType)
        {
            var g = ft.GetGenericTypeDefinition();
            if (g == typeof(List<>)) return FieldRule.CopyList;
            if (g == typeof(HashSet<>)) return FieldRule.CopySet;
            if (g == typeof(Queue<>)) return FieldRule.CopyQueue;
            if (g == typeof(Dictionary<,>)) return FieldRule.CopyDictionary;
        }
        return FieldRule.Unruled;
    }

    /// <summary>Fields of a component type that hold a reference the rule does not cover (the copy-rule test).</summary>
    public static IEnumerable<FieldInfo> UnruledFields(Type type) =>
        FieldsOf(type).Where(static f => RuleOf(f) == FieldRule.Unruled);

    /// <summary>A struct holding a reference shares it with the copy unnoticed, so it counts as a reference.</summary>
    private static bool HoldsReferences(Type t, int depth = 0)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || depth > 8) return false;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var ft = f.FieldType;
            if (ft == typeof(string)) continue;
            if (!ft.IsValueType) return true;
            if (ft != t && HoldsReferences(ft, depth + 1)) return true;
        }
        return false;
    }

    private static Entry Build(Type type)
    {
        var onCopied = type.GetMethod("OnCopied", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        var entry = new Entry { hasOnCopied = onCopied != null && onCopied.DeclaringType != typeof(Component) };
        var work = FieldsOf(type)
            .Select(f => (f, rule: RuleOf(f)))
            .Where(static x => x.rule is not (FieldRule.Value or FieldRule.Shared or FieldRule.Unruled))
            .ToArray();
        if (work.Length == 0) return entry;

        var method = new DynamicMethod("Copy_" + type.Name, null, new[] { typeof(Component), typeof(CopyMap) },
            typeof(ComponentCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var self = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, self);
        foreach (var (f, rule) in work)
        {
            var ft = f.FieldType;
            if (rule == FieldRule.Reset)
            {
                EmitReset(il, self, f);
                continue;
            }
            il.Emit(OpCodes.Ldloc, self);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldloc, self);
            il.Emit(OpCodes.Ldfld, f);
            var helper = rule switch
            {
                FieldRule.Repoint => typeof(CopyMap).GetMethod(nameof(CopyMap.Map)).MakeGenericMethod(ft),
                FieldRule.CopyArray => typeof(CopyMap).GetMethod(nameof(CopyMap.CopyArray)).MakeGenericMethod(ft.GetElementType()),
                FieldRule.CopyList => typeof(CopyMap).GetMethod(nameof(CopyMap.CopyList)).MakeGenericMethod(ft.GetGenericArguments()),
                FieldRule.CopySet => typeof(CopyMap).GetMethod(nameof(CopyMap.CopySet)).MakeGenericMethod(ft.GetGenericArguments()),
                FieldRule.CopyQueue => typeof(CopyMap).GetMethod(nameof(CopyMap.CopyQueue)).MakeGenericMethod(ft.GetGenericArguments()),
                FieldRule.CopyDictionary => typeof(CopyMap).GetMethod(nameof(CopyMap.CopyDictionary)).MakeGenericMethod(ft.GetGenericArguments()),
                _ => typeof(CopyMap).GetMethod(nameof(CopyMap.CopyEvent)),
            };
            il.Emit(OpCodes.Call, helper);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        entry.fix = (Action<Component, CopyMap>)method.CreateDelegate(typeof(Action<Component, CopyMap>));
        return entry;
    }

    private static void EmitReset(ILGenerator il, LocalBuilder self, FieldInfo f)
    {
        var ft = f.FieldType;
        if (ft.IsValueType)
        {
            il.Emit(OpCodes.Ldloc, self);
            il.Emit(OpCodes.Ldflda, f);
            il.Emit(OpCodes.Initobj, ft);
            return;
        }
        il.Emit(OpCodes.Ldloc, self);
        if (ft.IsArray && ft.GetArrayRank() == 1)
        {
            il.Emit(OpCodes.Call, typeof(CopyMap).GetMethod(nameof(CopyMap.EmptyArray)).MakeGenericMethod(ft.GetElementType()));
        }
        else if (!ft.IsAbstract && ft.GetConstructor(Type.EmptyTypes) is { } ctor && typeof(System.Collections.IEnumerable).IsAssignableFrom(ft))
        {
            il.Emit(OpCodes.Newobj, ctor);
        }
        else
        {
            il.Emit(OpCodes.Ldnull);
        }
        il.Emit(OpCodes.Stfld, f);
    }
}
