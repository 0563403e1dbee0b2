using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Deep copy of an object tree with its components. Fields that refer to objects or
/// components inside the copied tree are pointed at the copies; lists, arrays, sets and
/// dictionaries are copied so that each copy keeps its own state; callbacks bound to the
/// tree are rebound to the copy; assets (sprites, sounds, strings) are shared.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2070:", Justification = "A player's build keeps this assembly whole and the collection types copied here (packaging/trimming.xml)")]
[UnconditionalSuppressMessage("Trimming", "IL2072:", Justification = "As above: the captured closures are this assembly's own types")]
[UnconditionalSuppressMessage("Trimming", "IL2075:", Justification = "As above")]
static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent, map, isRoot: true);
        foreach (var component in map.Values.OfType<Component>().ToList())
            RemapFields(component, map);
        if (copy.ActiveInHierarchy)
            foreach (var c in copy.ComponentsInTree(includeInactive: false).ToList())
                if (c.Owner.ActiveInHierarchy) c.NotifyActivated();
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        var name = isRoot ? source.Name + "(Clone)" : source.Name;
        var copy = parent == null ? new SceneObject(name) : parent.AddChild(name);
        copy.Tag = source.Tag;
        // A template is kept inactive, but its copy comes out active.
        copy.SetActiveSilently(source.ActiveSelf || (isRoot && source.IsTemplate));
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.components)
        {
            var cc = c.ShallowCopy();
            cc.Owner = copy;
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children)
            CopyTree(child, copy, map, isRoot: false);
        return copy;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsPrimitive && f.FieldType != typeof(string) && !f.FieldType.IsEnum));
            return fieldCache[type] = fields.ToArray();
        }
    }

    static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    /// <summary>The copy's value for a field: tree members and collections already copied come
    /// from the map (so two fields sharing a list still share one), new collections are copied
    /// element by element, callbacks are rebound, anything else is shared.</summary>
    static object? MapValue(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var known)) return known;
        switch (value)
        {
            case SceneObject or Component or Transform:
                return value;
            case Delegate d:
                return MapDelegate(d, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                map[value] = arrayCopy;
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(MapValue(arrayCopy.GetValue(i), map), i);
                return arrayCopy;
        }
        var type = value.GetType();
        var setAdd = SetAdd(type);
        bool copyable = type.IsGenericType && value switch
        {
            IDictionary dict => !dict.IsReadOnly,
            IList list => !list.IsReadOnly && !list.IsFixedSize,
            _ => setAdd != null,
        };
        var empty = copyable ? EmptyLike(value, type) : null;
        if (empty == null) return value;
        map[value] = empty;
        switch (value)
        {
            case IDictionary dict:
                var dictCopy = (IDictionary)empty;
                foreach (DictionaryEntry e in dict) dictCopy[MapValue(e.Key, map)!] = MapValue(e.Value, map);
                break;
            case IList list:
                var listCopy = (IList)empty;
                foreach (var item in list) listCopy.Add(MapValue(item, map));
                break;
            default:
                foreach (var item in (IEnumerable)value) setAdd!.Invoke(empty, new[] { MapValue(item, map) });
                break;
        }
        return empty;
    }

    /// <summary>The Add method of a set (HashSet, SortedSet), which has no non-generic interface to add through.</summary>
    static MethodInfo? SetAdd(Type type)
    {
        var set = type.GetInterface("ISet`1");
        return set == null ? null : type.GetMethod("Add", set.GetGenericArguments());
    }

    /// <summary>An empty collection of the same type and comparer, or null for one this copier does not know.</summary>
    static object? EmptyLike(object collection, Type type)
    {
        var comparer = type.GetProperty("Comparer");
        if (comparer != null && type.GetConstructor(new[] { comparer.PropertyType }) is { } withComparer)
            return withComparer.Invoke(new[] { comparer.GetValue(collection) });
        return type.GetConstructor(Type.EmptyTypes)?.Invoke(null);
    }

    /// <summary>Points each part of a callback at the copied tree: a method of a copied component
    /// runs on its copy, and a lambda whose captured variables hold members of the tree gets
    /// its own capture with those variables pointing to the copies.</summary>
    static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var mapped = parts.Select(p =>
        {
            var target = p.Target == null ? null : MapTarget(p.Target, map);
            return ReferenceEquals(target, p.Target) ? p : Delegate.CreateDelegate(p.GetType(), target, p.Method);
        }).ToArray();
        return Delegate.Combine(mapped)!;
    }

    static object MapTarget(object target, Dictionary<object, object> map)
    {
        if (map.TryGetValue(target, out var known)) return known;
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)) return target;
        var fields = target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var values = fields.Select(f => f.GetValue(target)).ToArray();
        var mapped = values.Select(v => v switch
        {
            SceneObject or Component or Transform => map.GetValueOrDefault(v, v),
            Delegate inner => MapDelegate(inner, map),
            { } other when other.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false) => MapTarget(other, map),
            _ => v,
        }).ToArray();
        if (values.Zip(mapped).All(pair => ReferenceEquals(pair.First, pair.Second))) return map[target] = target;
        // Captured variables other than tree members (a score list, a counter) stay shared with the original.
        var copy = RuntimeHelpers.GetUninitializedObject(target.GetType());
        map[target] = copy;
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(copy, mapped[i]);
        return copy;
    }
}
