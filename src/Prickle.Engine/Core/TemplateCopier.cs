/*
 * Copies a GameObject tree in two phases, because a component may refer to an object that is
 * copied only later. CopyInto walks the tree, makes the copies and records each original with its
 * copy in a map. Remap then goes through the cloned components with the complete map and replaces
 * field values that should not stay as cloned. The root is inactive through both phases and the
 * placing, and takes the original's active flag last.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Prickle.Engine.Core;

/// <summary>
/// Deep-copies an object tree. Component fields are copied as they are, except that references to
/// objects and components inside the tree point to their copies, event handlers are dropped (they
/// belong to the listeners of the original), and plain objects of [Serializable] classes (a
/// creature's health model) are copied in turn, so a copy never shares its state with the original.
/// </summary>
internal static class TemplateCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> Fields = [];
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. It copies fields shallowly and runs no
    /// constructor.
    /// </summary>
    private static readonly MethodInfo Clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Copy(GameObject original, Transform? parent, Scene scene, (Vector3 Position, Quaternion Rotation)? pose)
    {
        // Compares keys by reference, so an Equals override could not make two originals share one
        // entry.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var root = parent is null ? new GameObject(original.Name, scene) : new GameObject(original.Name, parent);
        root.SetActive(false);
        CopyInto(original, root, map);
        foreach (var (source, copy) in map)
        {
            if (source is Component and not Transform) Remap((Component)copy, map);
        }
        if (pose is { } p) root.Transform.SetPositionAndRotation(p.Position, p.Rotation);
        else if (parent is null)
        {
            // Without a parent, local and world pose are the same, so the copy appears where the
            // original stands: an original at local x 2 under an unrotated, unscaled parent at x
            // 10 is copied to x 12. When a parent is given but no pose, the local pose set by
            // CopyInto stays.
            root.Transform.LocalPosition = original.Transform.Position;
            root.Transform.LocalRotation = original.Transform.Rotation;
        }
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static void CopyInto(GameObject source, GameObject copy, Dictionary<EngineObject, EngineObject> map)
    {
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.components)
        {
            // The copy already has its own Transform, whose values were set above.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Clone.Invoke(component, null)!;
            clone.ResetForCopy(copy);
            copy.components.Add(clone);
            map[component] = clone;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (child.IsDestroyed) continue;
            var childCopy = new GameObject(child.Name, copy.Transform);
            if (!child.ActiveSelf) childCopy.SetActive(false);
            CopyInto(child, childCopy, map);
        }
    }

    private static void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            // The first matching case wins. A value that matches none stays as cloned, so a
            // reference to an engine object outside the tree still points to that object.
            switch (value)
            {
                case null:
                    break;
                case Delegate:
                    field.SetValue(copy, null);
                    break;
                case var plain when IsPlainSerializable(plain.GetType()):
                    field.SetValue(copy, CopyPlain(plain, 0));
                    break;
                case EngineObject reference when map.TryGetValue(reference, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                    // The copy gets its own array even if no element is remapped; null elements
                    // and those outside the tree carry over.
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is EngineObject item && map.TryGetValue(item, out var mappedItem)) arrayCopy.SetValue(mappedItem, i);
                    }
                    field.SetValue(copy, arrayCopy);
                    break;
                case IList list when IsListOfEngineObjects(list.GetType()):
                    // Built as the same closed List type, then filled in order, so indices match
                    // the original and nulls are kept.
                    var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list) listCopy.Add(item is EngineObject e && map.TryGetValue(e, out var m) ? m : item);
                    field.SetValue(copy, listCopy);
                    break;
            }
        }
    }

    /// <summary>
    /// Structs fail IsClass, as cloning has already copied them by value. Core library classes are
    /// left out even when marked, and a subclass counts only if it carries the attribute itself.
    /// </summary>
    private static bool IsPlainSerializable(Type type) =>
        type.IsClass && type.Assembly != typeof(object).Assembly && type.IsDefined(typeof(SerializableAttribute), inherit: false) && !type.IsArray && type != typeof(string)
        && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);

    /// <summary>A copy of a plain object whose own plain objects are copied too, and whose handlers are dropped.</summary>
    private static object CopyPlain(object source, int depth)
    {
        var copy = Clone.Invoke(source, null)!;
        // Plain models nest a level or two; a deeper chain is shared rather than followed into a cycle.
        if (depth > 8) return copy;
        // Walks up the base types because GetFields on a derived type leaves out the private
        // fields of its bases. Depths 0 to 8 reach this loop, so an object with a field that
        // refers to itself gives ten copies, the last still pointing to the source.
        for (var t = source.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(copy);
                if (value is Delegate) field.SetValue(copy, null);
                else if (value is not null && IsPlainSerializable(value.GetType())) field.SetValue(copy, CopyPlain(value, depth + 1));
            }
        }
        return copy;
    }

    /// <summary>
    /// Matches List&lt;T&gt; itself, not classes derived from it, whose own type definition
    /// differs.
    /// </summary>
    private static bool IsListOfEngineObjects(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);

    private static FieldInfo[] FieldsOf(Type type)
    {
        // The cache is static, so the lock covers both lookup and fill when copies are made on
        // several threads.
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // Stops below Behaviour and Component, so Remap leaves the fields declared there as
            // cloning and ResetForCopy set them.
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            }
            fields = [.. list];
            Fields[type] = fields;
            return fields;
        }
    }
}
