namespace Ormel;

/// <summary>A named record of authored values, read from <c>content/data</c> or made at run time.</summary>
public abstract class DataAsset : EngineObject
{
    public static T Create<T>(string name = "") where T : DataAsset => (T)Create(typeof(T), name);

    public static DataAsset Create(Type type, string name = "")
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Name = name;
        asset.OnLoaded();
        return asset;
    }

    /// <summary>An asset of the class with this short or full name; null when no data asset class has it.</summary>
    public static DataAsset? Create(string className, string name = "") =>
        FindType(className) is { } type ? Create(type, name) : null;

    public static Type? FindType(string className) => DataTypes.Find(className, typeof(DataAsset));

    /// <summary>A copy with lists and records of its own; other assets are shared.</summary>
    public static T Copy<T>(T source) where T : DataAsset
    {
        var copy = Cloner.CloneAsset(source);
        copy.OnLoaded();
        return copy;
    }

    /// <summary>Called once the asset, and all that it refers to, has its fields set.</summary>
    protected internal virtual void OnLoaded()
    {
    }
}
