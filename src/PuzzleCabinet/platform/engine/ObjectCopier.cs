using System.Collections;
using System.Reflection;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Deep copy of an object tree with its components. Fields that refer to objects or
/// components inside the copied tree are pointed at the copies; lists, arrays and
/// dictionaries are copied so that each copy keeps its own state; assets (sprites, sounds,
/// strings) are shared.
/// </summary>
static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, parent, map, isRoot: true);
        foreach (var pair in map)
            if (pair.Value is Component component) RemapFields(component, map);
        if (copy.ActiveInHierarchy)
            foreach (var c in copy.ComponentsInTree(includeInactive: false).ToList())
                if (c.Owner.ActiveInHierarchy) c.NotifyActivated();
        return copy;
    }

    static SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, bool isRoot)
    {
        SceneObject copy;
        if (parent == null)
        {
            copy = new SceneObject(isRoot ? source.Name + "(Clone)" : source.Name);
        }
        else copy = parent.AddChildInactive(isRoot ? source.Name + "(Clone)" : source.Name);

        copy.Tag = source.Tag;
        copy.SetActiveSilently(isRoot ? true : source.ActiveSelf);
        if (isRoot && !source.ActiveSelf && !source.IsTemplate) copy.SetActiveSilently(false);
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

    static object? MapValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var copy) ? copy : value;
            case Delegate d:
                return MapDelegate(d, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(MapValue(arrayCopy.GetValue(i), map), i);
                return arrayCopy;
            case IDictionary dict when value.GetType().IsGenericType:
                var dictCopy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict) dictCopy[MapValue(e.Key, map)!] = MapValue(e.Value, map);
                return dictCopy;
            case IList list when value.GetType().IsGenericType:
                var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) listCopy.Add(MapValue(item, map));
                return listCopy;
            default:
                return value;
        }
    }

    static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var mapped = parts.Select(p => p.Target != null && map.TryGetValue(p.Target, out var t)
            ? Delegate.CreateDelegate(p.GetType(), t, p.Method)
            : p).ToArray();
        return Delegate.Combine(mapped)!;
    }
}
