using System.Reflection;

namespace Ormel;

/// <summary>Assets that exist as objects already: templates and scenes declared in code, and those registered by hand.</summary>
internal sealed class DeclaredAssets : IAssetSource
{
    private readonly Queue<FieldInfo> _unread = new();
    private readonly List<EngineObject> _declared = [];
    private readonly List<(string Name, EngineObject Asset)> _registered = [];

    public IEnumerable<EngineObject> All
    {
        get
        {
            ReadFields();
            return _declared;
        }
    }

    public void AddFields(IEnumerable<FieldInfo> fields)
    {
        foreach (var field in fields)
        {
            _unread.Enqueue(field);
        }
    }

    public void Register(string name, EngineObject asset) => _registered.Add((name, asset));

    public void Unregister(EngineObject asset) => _registered.RemoveAll(each => each.Asset == asset);

    public void ClearRegistered() => _registered.Clear();

    public EngineObject? Load(string name, Type type)
    {
        var candidates = _registered.Where(each => each.Name == name).Select(each => each.Asset).Reverse();
        if (IsDeclarable(type) || type == typeof(EngineObject))
        {
            candidates = candidates.Concat(All.Where(each => each.Name == name));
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

    private void ReadFields()
    {
        while (_unread.TryDequeue(out var field))
        {
            if (field.IsInitOnly && field.GetValue(null) is EngineObject asset)
            {
                _declared.Add(asset);
            }
        }
    }
}
