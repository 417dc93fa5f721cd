/*
 * Fills the marked properties of an object from the container and then makes its PostInject call.
 * A property whose service is still being constructed is queued, and the container calls
 * FinishDeferred once no constructor is running.
 */
using System.Reflection;

namespace Trellon.DependencyInjection;

/// <summary>Builds up existing objects: fills their empty properties marked <see cref="InjectedPropertyAttribute"/>.</summary>
internal sealed class PropertyInjector(ServiceContainer container)
{
    /// <summary>
    /// Shared by all containers and filled as types are first met, without a lock.
    /// </summary>
    private static readonly Dictionary<Type, PropertyInfo[]> Candidates = [];

    private readonly Queue<(object Target, PropertyInfo Property)> _deferred = new();

    /// <summary>
    /// Values already set are kept, so a second call does not replace them, though it does repeat
    /// PostInject. Queued properties can still be null when PostInject runs.
    /// </summary>
    public void BuildUp(object target)
    {
        foreach (var property in CandidatesOf(target.GetType()))
        {
            if (property.GetValue(target) is null)
            {
                Inject(target, property);
            }
        }

        (target as IInjectionCallback)?.PostInject(container.BuildUp);
    }

    /// <summary>Fills the properties that had to wait for a service's constructor to return.</summary>
    public void FinishDeferred()
    {
        // Resolving can queue more properties or drain the queue in a nested call, so it is
        // checked afresh each time.
        while (_deferred.TryDequeue(out var waiting))
        {
            Assign(waiting.Target, waiting.Property);
        }
    }

    private static bool IsMarked(PropertyInfo property) => property.IsDefined(typeof(InjectedPropertyAttribute));

    private static PropertyInfo[] CandidatesOf(Type type)
    {
        if (!Candidates.TryGetValue(type, out var properties))
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var inherited = type.BaseType is { } parent ? CandidatesOf(parent) : [];
            // Reflection does not list a base class's private properties on a derived type, so
            // each level is read separately, base first.
            Candidates[type] = properties = [.. inherited, .. type.GetProperties(Declared).Where(IsCandidate).OrderBy(each => each.MetadataToken)];
        }

        return properties;
    }

    /// <summary>
    /// Value types are left out because they are never null and so could not count as empty.
    /// </summary>
    private static bool IsCandidate(PropertyInfo property) =>
        property is { GetMethod: not null, SetMethod: not null, PropertyType.IsValueType: false }
        && property.GetIndexParameters().Length == 0
        && IsMarked(property);

    private void Inject(object target, PropertyInfo property)
    {
        try
        {
            Assign(target, property);
        }
        catch (ResolutionException error) when (error.IsCircular)
        {
            // Say singleton A takes B in its constructor and B has a marked property of type A. B
            // is built while A is under construction, so its property waits here and receives A
            // after A's constructor returns.
            _deferred.Enqueue((target, property));
        }
    }

    private void Assign(object target, PropertyInfo property) =>
        property.SetValue(target, container.Resolve(property.PropertyType), BindingFlags.DoNotWrapExceptions, null, null, null);
}
