namespace Ormel;

/// <summary>The classes that data files may name.</summary>
internal static class DataTypes
{
    private static readonly Dictionary<string, List<Type>> ByShortName = [];

    public static void Add(Type type)
    {
        if (!type.IsAbstract && !type.Name.StartsWith('<'))
        {
            ByShortName.TryAdd(type.Name, []);
            ByShortName[type.Name].Add(type);
        }
    }

    public static Type? Find(string name, Type baseType)
    {
        _ = Assets.Assemblies;
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return ByShortName.GetValueOrDefault(shortName)?
            .Find(type => type.IsAssignableTo(baseType) && (shortName == name || type.FullName!.Replace('+', '.') == name));
    }
}
