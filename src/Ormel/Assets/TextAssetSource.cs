namespace Ormel;

/// <summary>Files by their path in the content folder or its "resources" folder; the extension may be left out.</summary>
internal sealed class TextAssetSource : IAssetSource
{
    private static readonly string[] Extensions = ["", ".txt", ".json", ".bytes", ".plist", ".csv"];

    public EngineObject? Load(string name, Type type)
    {
        if (type != typeof(TextAsset))
        {
            return null;
        }

        var path = Extensions.Select(ending => Folders.FindContent("resources/" + name + ending) ?? Folders.FindContent(name + ending))
            .FirstOrDefault(found => found is not null);
        return path is null ? null : new TextAsset(File.ReadAllBytes(path)) { Name = Path.GetFileNameWithoutExtension(path) };
    }
}
