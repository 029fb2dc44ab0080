/*
 * Copies a tree of scene objects in two passes that share one map from each original to its copy.
 * CopyObject first rebuilds the objects, transforms and blank components from the top down and
 * enters them in the map. CopyFields then fills the components through CopyValue, which looks
 * references up in the map and adds the arrays, lists, dictionaries and records it copies on the
 * way. The map must hold the whole tree before the first field is copied, because a component may
 * refer to one further down.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>
/// Deep copy of a scene object, its children and its components' fields. References that point
/// into the original point into the copy afterwards; references outside it are kept. Plain value
/// records (types marked [Serializable]), arrays and lists are copied; fields marked
/// [NonSerialized] keep the value a fresh component starts with.
/// </summary>
internal static class SceneObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> s_fields = [];

    /// <summary>
    /// Names no scene: the copy joins its parent's scene, or without a parent the one the running
    /// engine gives new objects.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation) =>
        Copy(original, null, parent, position, rotation);

    /// <summary>A copy at the root of <paramref name="scene"/> when there is no parent, else below the parent.</summary>
    public static SceneObject Copy(SceneObject original, Scene? scene, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var engine = original.Engine;
        // Keys match by identity, so two records that compare equal still get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        using (engine.BeginBuilding())
        {
            var copy = CopyObject(original, scene, parent, map);
            // Position and rotation are world values and replace the local ones CopyObject took
            // over; when null, the original's local values stay and apply under the new parent.
            if (position is { } p)
                copy.Transform.Position = p;
            if (rotation is { } r)
                copy.Transform.Rotation = r;
            // The pairs are listed first because CopyFields adds entries to the map, which must
            // not change while it is enumerated.
            var components = new List<(Component From, Component To)>();
            foreach (var (source, target) in map)
            {
                if (source is Component from && target is Component to)
                    components.Add((from, to));
            }
            foreach (var (from, to) in components)
                CopyFields(from, to, map);
            return copy;
        }
    }

    static SceneObject CopyObject(SceneObject original, Scene? scene, Transform? parent, Dictionary<object, object> map)
    {
        // Children come here with a null scene and their copied parent, whose scene they take; a
        // parent also wins over a given scene.
        var copy = scene is not null && parent is null ? new SceneObject(scene, original.Name) : new SceneObject(original.Name, parent);
        copy.Tag = original.Tag;
        // Replaces the layer the constructor took from the parent.
        copy.Layer = original.Layer;
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.Components)
        {
            // A destroyed component gets no map entry, so fields that refer to it keep the old
            // reference.
            if (component.IsDestroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Copied by hand, since FieldsOf stops short of the fields Component itself declares,
            // and set before the engine hears of the clone.
            clone.EnabledFlag = component.EnabledFlag;
            copy.AttachComponent(clone);
            copy.Engine.OnComponentAdded(clone);
            map[component] = clone;
        }
        foreach (var child in original.Transform.Children)
            CopyObject(child.SceneObject, null, copy.Transform, map);
        return copy;
    }

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate callback:
                return CopyDelegate(callback, map);
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return value;
        // Keeps sharing intact: two fields that hold one list hold one copied list afterwards.
        if (map.TryGetValue(value, out var already))
            return already;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Entered before the elements are copied, so an array that contains itself finds its
            // copy instead of recursing forever.
            map[value] = copy;
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var item in (IList)value)
                copy.Add(CopyValue(item, map));
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            map[value] = copy;
            // Keys are copied too, so an entry keyed by a component of the tree is keyed by its
            // clone.
            foreach (DictionaryEntry entry in (IDictionary)value)
                copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            return copy;
        }
        if (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            // A struct is already boxed here and its fields are rewritten in that box; a Vector3,
            // for example, ends at its three floats. Boxes are not entered in the map.
            var copy = type.IsValueType ? value : CreateBlank(type);
            if (!type.IsValueType)
                map[value] = copy;
            var boxed = copy;
            foreach (var field in FieldsOf(type))
                field.SetValue(boxed, CopyValue(field.GetValue(value), map));
            return boxed;
        }
        // Assets (meshes, materials, clips, pictures) are shared between copies.
        return value;
    }

    // Every field is copied over afterwards, so a record without a parameterless constructor starts blank.
    static object CreateBlank(Type type) => type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } constructor
        ? constructor.Invoke(null)
        : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    static Delegate CopyDelegate(Delegate callback, Dictionary<object, object> map)
    {
        var parts = callback.GetInvocationList();
        var copies = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            // Handlers are rebound one by one: one bound to a component of the tree moves to the
            // clone, while a static one or one whose target is not in the map stays as it is.
            copies[i] = part.Target is not null && map.TryGetValue(part.Target, out var target)
                ? Delegate.CreateDelegate(part.GetType(), target, part.Method)
                : part;
        }
        return Delegate.Combine(copies)!;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        if (s_fields.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        // Walks up the base types with DeclaredOnly, because reflection on a derived type does not
        // return the private fields of its bases.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                    fields.Add(field);
            }
        }
        s_fields[type] = cached = [.. fields];
        return cached;
    }
}
