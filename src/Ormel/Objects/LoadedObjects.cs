using System.Runtime.CompilerServices;

namespace Ormel;

/// <summary>Finds what is loaded without keeping any of it alive.</summary>
public static class LoadedObjects
{
    private static readonly ConditionalWeakTable<EngineObject, object?> Tracked = [];

    /// <summary>Every loaded asset, scene object or component of a class, inactive ones included.</summary>
    public static IEnumerable<EngineObject> Of(Type type)
    {
        var objects = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants()).ToList();
        return Tracked.Select(entry => entry.Key)
            .Concat(objects)
            .Concat(objects.SelectMany(each => each.Components))
            .Where(each => !each.IsDestroyed && type.IsInstanceOfType(each));
    }

    public static IEnumerable<T> Of<T>() where T : class => Of(typeof(T)).Cast<T>();

    internal static void Track(EngineObject asset) => Tracked.Add(asset, null);

    internal static void Clear() => Tracked.Clear();
}
