namespace Vessic.Tests.Areas;

/// <summary>The links from one area to another that the code makes: a type of the one that names a type of the other.</summary>
internal static class AreaLinks
{
    /// <summary>Each link, with the first pair of types that makes it, for the message of a failure.</summary>
    public static Dictionary<(string From, string To), string> Of(IEnumerable<Type> types, Func<Type, Area?> areaOf)
    {
        var links = new Dictionary<(string From, string To), string>();
        foreach (var type in types)
        {
            if (areaOf(type) is not { } from)
            {
                continue;
            }

            foreach (var named in ReferencedTypes.Of(type))
            {
                if (areaOf(named) is { } to && to != from)
                {
                    links.TryAdd((from.Name, to.Name), $"{type.FullName} names {named.FullName}");
                }
            }
        }

        return links;
    }
}
