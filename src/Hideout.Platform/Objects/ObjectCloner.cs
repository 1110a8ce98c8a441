/*
 * Clones in two passes that share one map from originals to copies. CloneObjects first builds the
 * whole tree with bare components and records each pair; only then does CopyData fill in the
 * fields, passing every value through Remap. The order matters because a field may refer to an
 * object further down the tree, whose copy must already be in the map to be found.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hideout.Platform;

/// <summary>
/// Copies an object tree the way an editor copies a template: each component is made fresh and receives
/// its editor data (public fields, [SerializeField] fields and the backing fields of public auto-properties);
/// references into the copied tree point at the copies, references outside it stay; lists, arrays and
/// [EditorData] records are copied deeply; assets and delegates are shared.
/// </summary>
static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> dataFields = new();

    public static GameObject CloneTree(GameObject source)
    {
        // Keyed by identity, so two distinct objects that compare equal still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var copy = CloneObjects(source, map, pairs);
        foreach (var (from, to) in pairs) CopyData(from, to, map);
        return copy;
    }

    static GameObject CloneObjects(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        var (st, dt) = (src.transform, dst.transform);
        dt.localPosition = st.localPosition;
        dt.localRotation = st.localRotation;
        dt.localScale = st.localScale;
        foreach (var c in src.components)
        {
            // The GameObject constructor has already made the copy's transform, and its local
            // values were set above, so it never enters the pairs whose fields are copied.
            if (c is Transform || c.destroyed) continue;
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            dst.AddClonedComponent(fresh);
            map[c] = fresh;
            pairs.Add((c, fresh));
        }
        foreach (var child in st.children)
            CloneObjects(child.gameObject, map, pairs).transform.AttachTo(dt, worldPositionStays: false);
        return dst;
    }

    static void CopyData(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in DataFields(from.GetType())) f.SetValue(to, Remap(f.GetValue(from), map));
    }

    /// <summary>
    /// Engine objects missing from the map are returned as they are, which keeps links out of the
    /// tree. Value types are returned whole, without a look at their fields.
    /// </summary>
    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string or Delegate: return value;
            case EngineObject eo: return map.TryGetValue(eo, out var copy) ? copy : eo;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Two fields holding the same list in the source therefore share one list in the copy too.
        if (map.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var a = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Entered in the map before its elements are visited, as lists and records are below,
            // so data that leads back to itself meets this copy and does not recurse forever.
            map[value] = a;
            for (int i = 0; i < array.Length; i++) a.SetValue(Remap(array.GetValue(i), map), i);
            return a;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(Remap(item, map));
            return list;
        }
        if (type.IsDefined(typeof(EditorDataAttribute), inherit: false))
        {
            var record = Activator.CreateInstance(type, nonPublic: true) ?? RuntimeHelpers.GetUninitializedObject(type);
            map[value] = record;
            CopyData(value, record, map);
            return record;
        }
        return value;
    }

    static FieldInfo[] DataFields(Type type) => dataFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not returned for a derived type, so each level is
        // read on its own. Stopping at Component leaves out owner, awoken and overridden, which
        // belong to the fresh instance.
        for (var k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsData(f)) fields.Add(f);
        }
        return [.. fields];
    });

    static bool IsData(FieldInfo f)
    {
        // A readonly field keeps what the new instance's own constructor gave it unless it is
        // marked; Behaviour's coroutines list is one, so a copy starts with no sequences.
        if (f.IsInitOnly && !f.IsDefined(typeof(SerializeFieldAttribute))) return false;
        if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) return true;
        // Backing field of a public auto-property with a setter.
        if (f.Name.StartsWith('<') && f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            // The property's name is cut from between the brackets: "<speed>k__BackingField" gives
            // "speed". A public property with a public or internal setter is copied, one with a
            // private setter is not.
            var prop = f.DeclaringType!.GetProperty(f.Name[1..f.Name.IndexOf('>')], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
            return prop?.SetMethod is { IsPublic: true } || prop?.SetMethod is { IsAssembly: true };
        }
        return false;
    }
}
