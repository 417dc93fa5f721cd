using System.Reflection;

namespace Ormel;

/// <summary>Assets that exist as objects already: templates and scenes declared in code, and those registered by hand.</summary>
internal sealed class DeclaredAssets : IAssetSource
{
    private readonly List<FieldInfo> _fields = [];
    private readonly Dictionary<FieldInfo, EngineObject?> _read = [];
    private readonly List<(string Name, EngineObject Asset)> _registered = [];

    public IEnumerable<EngineObject> All => Declared(typeof(EngineObject));

    public void AddFields(IEnumerable<FieldInfo> fields) => _fields.AddRange(fields);

    public void Register(string name, EngineObject asset) => _registered.Add((name, asset));

    public void Unregister(EngineObject asset) => _registered.RemoveAll(each => each.Asset == asset);

    public void ClearRegistered() => _registered.Clear();

    public EngineObject? Load(string name, Type type)
    {
        var candidates = _registered.Where(each => each.Name == name).Select(each => each.Asset).Reverse();
        if (IsDeclarable(type) || type == typeof(EngineObject))
        {
            candidates = candidates.Concat(Declared(type).Where(each => each.Name == name));
        }

        return candidates.Select(each => Adapt(each, type)).FirstOrDefault(type.IsInstanceOfType);
    }

    /// <summary>Whether a static field of the type may hold a template or a scene.</summary>
    public static bool IsDeclarable(Type type) => type.IsAssignableTo(typeof(Template)) || type == typeof(SceneDefinition);

    /// <summary>Lets a template be asked for by a base class of its component.</summary>
    private static EngineObject Adapt(EngineObject asset, Type type) =>
        asset is Template && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Template<>)
            ? (EngineObject)typeof(Template).GetMethod(nameof(Template.As))!.MakeGenericMethod(type.GenericTypeArguments).Invoke(asset, null)!
            : asset;

    /// <summary>
    /// The declared assets that could be taken as the type, in the order their fields were added. A field is read, and its
    /// class's static constructor run, only once an asset it could hold is asked for.
    /// </summary>
    private List<EngineObject> Declared(Type type)
    {
        var declared = new List<EngineObject>();
        foreach (var field in _fields)
        {
            if (MayHold(field, type) && Read(field) is { } asset)
            {
                declared.Add(asset);
            }
        }

        return declared;
    }

    private EngineObject? Read(FieldInfo field)
    {
        if (!_read.TryGetValue(field, out var asset))
        {
            _read[field] = null;
            asset = _read[field] = field.IsInitOnly ? field.GetValue(null) as EngineObject : null;
        }

        return asset;
    }

    /// <summary>Whether the field's asset could be an instance of the type, as it stands or adapted.</summary>
    private static bool MayHold(FieldInfo field, Type type) =>
        field.FieldType.IsAssignableTo(type)
        || type.IsAssignableTo(field.FieldType)
        || (field.FieldType.IsAssignableTo(typeof(Template)) && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Template<>));
}
