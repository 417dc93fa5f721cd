using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>Finds the checks, shot sets and benchmarks in this assembly, so that adding one means adding one file.</summary>
internal static class Plugins
{
    /// <summary>One of each class whose name contains any of the filters; all of them when there is no filter.</summary>
    public static List<T> Find<T>(IReadOnlyCollection<string> filters)
    {
        var all = typeof(Plugins).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T))).OrderBy(type => type.Name);
        var chosen = all.Where(type => filters.Count == 0 || filters.Any(each => type.Name.Contains(each, StringComparison.OrdinalIgnoreCase)));
        List<T> found = [.. chosen.Select(type => (T)Activator.CreateInstance(type)!)];
        return found.Count > 0 || filters.Count == 0
            ? found
            : throw new LaunchException($"Nothing matches. There are: {string.Join(", ", all.Select(type => type.Name))}");
    }
}
