namespace Ormel;

/// <summary>The classes that data files may name. Each is loaded only once a file names a class of its short name.</summary>
internal static class DataTypes
{
    private static readonly Dictionary<string, List<NamedType>> ByShortName = [];

    public static void Add(AssemblyScan scan)
    {
        foreach (var (shortName, token) in scan.DataTypes)
        {
            if (!ByShortName.TryGetValue(shortName, out var named))
            {
                named = ByShortName[shortName] = [];
            }

            named.Add(new NamedType(scan, token));
        }
    }

    public static Type? Find(string name, Type baseType)
    {
        _ = Assets.Assemblies;
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return ByShortName.GetValueOrDefault(shortName)?
            .Select(named => named.Type)
            .FirstOrDefault(type => type.IsAssignableTo(baseType) && (shortName == name || type.FullName!.Replace('+', '.') == name));
    }
}
