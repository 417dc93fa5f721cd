namespace Trellon.Saving;

/// <summary>Converters by type. A later registration replaces earlier ones for the types that it covers.</summary>
internal sealed class ConverterTable<TConverter>
    where TConverter : Delegate
{
    private readonly Lock gate = new();

    // Replaced whole on each change, so that look-ups need no lock.
    private volatile Registration[] newestFirst = [];

    public void Set(Type type, TConverter converter, bool includeSubclasses)
    {
        lock (gate)
        {
            newestFirst = [new Registration(type, converter, includeSubclasses), .. newestFirst];
        }
    }

    public TConverter? Get(Type type)
    {
        foreach (var entry in newestFirst)
        {
            if (entry.Type == type || (entry.IncludeSubclasses && type.IsAssignableTo(entry.Type)))
            {
                return entry.Converter;
            }
        }

        return null;
    }

    private readonly record struct Registration(Type Type, TConverter Converter, bool IncludeSubclasses);
}
