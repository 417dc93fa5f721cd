/*
 * Duplicates scene subtrees in two passes: CopySkeleton makes the objects and bare components and
 * records each pair in _copies, then CopyState fills the components in, so a reference into the
 * tree finds its counterpart whichever way it points. CopyValue decides whether a value is shared,
 * swapped for its counterpart or copied deeper. One Cloner serves one copy, and the tree passes
 * run inside Construction.Build, which keeps the new objects dormant until they are wired and
 * parented.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>
/// Copies a subtree or a data asset. A component's copy gets its authored fields and its public settable properties, and
/// its event subscribers too if it had not been created yet (later ones were added at run time, and will be again).
/// </summary>
public sealed class Cloner
{
    /// <summary>
    /// Keyed by reference, so two equal records stay two, and one reached twice is copied once.
    /// Arrays, lists and dictionaries are not entered: one held by two fields becomes two.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    private Cloner()
    {
    }

    /// <summary>Copies the component's whole subtree and returns the component's counterpart.</summary>
    public static T Clone<T>(T component, Transform? parent = null, bool keepWorldPose = false) where T : Component
    {
        var cloner = new Cloner();
        cloner.CopyTree(component.SceneObject, parent, keepWorldPose);
        return cloner.Remap(component);
    }

    /// <summary>The counterpart of something inside the copied tree; anything else is returned as it is.</summary>
    public T Remap<T>(T value) => value is not null && _copies.TryGetValue(value, out var copy) ? (T)copy : value;

    /// <summary>A deep copy of lists, plain records and closures, with references into the tree remapped.</summary>
    public T Copy<T>(T value) => (T)CopyValue(value)!;

    internal static SceneObject CloneTree(SceneObject source, Transform? parent, bool keepWorldPose) =>
        new Cloner().CopyTree(source, parent, keepWorldPose);

    internal static T CloneAsset<T>(T source) where T : DataAsset
    {
        var copy = (T)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        var cloner = new Cloner();
        // Entered before the fields are read, so a record that points back to the asset gets the
        // copy.
        cloner._copies[source] = copy;
        copy.Name = source.Name;
        cloner.CopyFields(source, copy, TypeMembers.SerializedFields(source.GetType()));
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Transform? parent, bool keepWorldPose) =>
        Construction.Build(() =>
        {
            var root = CopySkeleton(source);
            foreach (var component in source.GetAllInChildren<Component>(includeInactive: true))
            {
                CopyState(component, Remap(component));
            }

            // Taking the source's parent first, with local values kept, gives the copy the
            // source's world pose, which the second call can then keep under the new parent. Both
            // follow the walk, so a parent inside the source tree does not bring the copy into it.
            root.Transform.SetParent(keepWorldPose ? source.Transform.Parent : null, keepWorldPose: false);
            root.Transform.SetParent(parent, keepWorldPose);
            return root;
        });

    private SceneObject CopySkeleton(SceneObject source)
    {
        var copy = new SceneObject(source.Name, source.Transform.Duplicate()) { Layer = source.Layer, Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            _copies[component] = copy.Add(component.GetType());
        }

        foreach (var child in source.Transform.Children)
        {
            copy.With(CopySkeleton(child.SceneObject));
        }

        return copy;
    }

    private void CopyState(Component source, Component copy)
    {
        var type = source.GetType();
        CopyFields(source, copy, TypeMembers.SerializedFields(type));
        foreach (var property in TypeMembers.ClonedProperties(type))
        {
            var value = property.GetValue(source);
            // A record held by a property is only remapped, so source and copy share it; in a
            // copied field it would be duplicated.
            property.SetValue(copy, value is IList or Delegate or ValueType ? CopyValue(value) : Remap(value));
        }

        if (!source.IsCreated)
        {
            CopyFields(source, copy, TypeMembers.AllFields(type).Where(field => field.FieldType.IsSubclassOf(typeof(Delegate))));
        }

        // Comes last, so the override finds this component filled in; components later in the walk
        // are still bare.
        copy.OnCloned(source, this);
    }

    private void CopyFields(object source, object copy, IEnumerable<FieldInfo> fields)
    {
        foreach (var field in fields)
        {
            field.SetValue(copy, CopyValue(field.GetValue(source)));
        }
    }

    /// <summary>
    /// The order of the arms matters. The map precedes the engine types, so a component inside the
    /// tree is swapped and one outside it is shared. Collections precede the System test, which
    /// would hand back a List as it is. Tuples skip that test because their items may need
    /// remapping.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or Enum => value,
        _ when _copies.TryGetValue(value, out var known) => known,
        EngineObject or Transform or Scene or Operation => value,
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array { Rank: 1 } array => CopyArray(array),
        IList list and not Array => CopyList(list),
        IDictionary dictionary => CopyDictionary(dictionary),
        _ when value is not ITuple && value.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) == true => value,
        _ => CopyRecord(value),
    };

    /// <summary>
    /// A closure is copied so that its captured variables belong to the copy; handlers sharing one
    /// closure share its copy through the map. A static handler has no target and returns
    /// unchanged.
    /// </summary>
    private Delegate Retarget(Delegate handler)
    {
        var isClosure = handler.Target?.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) == true;
        var target = isClosure ? CopyValue(handler.Target) : Remap(handler.Target);
        return target == handler.Target ? handler : Delegate.CreateDelegate(handler.GetType(), target, handler.Method);
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        for (var i = 0; i < copy.Length && !source.GetType().GetElementType()!.IsPrimitive; i++)
        {
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        }

        return copy;
    }

    private object CopyList(IList source)
    {
        if (source.IsReadOnly)
        {
            return source;
        }

        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
        {
            // Keys are only remapped: a component of the tree becomes its counterpart, but a
            // record stays the same object.
            copy[Remap(entry.Key)] = CopyValue(entry.Value);
        }

        return copy;
    }

    private object CopyRecord(object source)
    {
        var copy = RuntimeHelpers.GetUninitializedObject(source.GetType());
        // Entered before its fields are copied, which ends cycles: if A holds B and B holds A,
        // copying B finds A's copy here.
        _copies[source] = copy;
        CopyFields(source, copy, TypeMembers.AllFields(source.GetType()));
        return copy;
    }
}
