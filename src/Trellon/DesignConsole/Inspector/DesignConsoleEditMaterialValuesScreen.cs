/*
 * Lets a tester read and change one material while it is live. Each GUI pass draws the inherited
 * member fields, then texture buttons, known parameters, a form for one more parameter, and the
 * pass. DrawProperties has to run before DrawOtherProperty, because it sets the last shader and
 * the list that the form adds to. Parameter lists sit in a static cache by shader, while the texts
 * shown belong to the screen; edits reach the material through ShowProperty.
 */
using Ormel.Graphics;

namespace Trellon.DesignConsole;

/// <summary>
/// One live material: its members, its texture slots, the values of its shader's parameters by name, and its pass. The
/// parameters of a shader are learned from the tester and remembered for every material of that shader.
/// </summary>
public partial class DesignConsoleEditMaterialValuesScreen : DesignConsoleEditOrmelObjectScreen
{
    private static readonly Dictionary<Shader, List<ShaderProperty>> _propertyCache = [];

    private readonly Material _material;
    private Shader? _lastShader;
    private IReadOnlyList<string>? _textureNames;
    /// <summary>
    /// The text of each field is read from the material when this list is built and afterwards
    /// changes only by typing, so a value changed elsewhere does not show until a rebuild.
    /// </summary>
    private List<ShaderPropertyValue>? _generatedProperties;
    private string _propertyName = "";
    private ShaderId _propertyNameHash = new("");
    private PropertyType _propertyType;
    /// <summary>
    /// Empty means not yet read: DrawOtherProperty then fills it from the material.
    /// </summary>
    private string _propertyValue = "";

    static DesignConsoleEditMaterialValuesScreen()
    {
        CacheBuiltInShaders();
        Engine.Resetting += () =>
        {
            _propertyCache.Clear();
            CacheBuiltInShaders();
        };
    }

    public DesignConsoleEditMaterialValuesScreen(Material material, string title, IEnumerable<string>? hiddenNames)
        : base(material, title, hiddenNames) => _material = material;

    public static IReadOnlyList<string> TypeNames { get; } = Enum.GetNames<PropertyType>();

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        if (!_material.Exists())
        {
            return;
        }

        DrawTextures(displayer);
        DrawProperties();
        DrawOtherProperty();
        DesignConsoleTextControl.DisplayOnce("Passes");
        DesignConsoleTextControl.DisplayOnce("0:" + _material.Shader.Name);
    }

    /// <summary>A field for a value that can be set, a line for one that cannot; returns the text to keep.</summary>
    public string ShowProperty(string label, string value, ShaderId id, PropertyType type)
    {
        if (PropertySetters[type] is not { } setter)
        {
            DesignConsoleTextControl.DisplayOnce(label, Get(type, id));
            return value;
        }

        var edited = DesignConsoleTextFieldControl.DisplayOnce(label, value);
        // Stores only on a change, so an untouched field does not write to the material on every
        // pass. The edited text is returned even if the setter refused it, which lets a half-typed
        // value stay in the field.
        if (edited != value)
        {
            setter(_material, id, edited);
        }

        return edited;
    }

    private void DrawTextures(DesignConsoleDisplayer displayer)
    {
        DesignConsoleTextControl.DisplayOnce("Textures");
        _textureNames = _textureNames?.Count == _material.TextureNames.Count ? _textureNames : _material.TextureNames;
        foreach (var name in _textureNames)
        {
            if (DesignConsoleButtonControl.DisplayOnce(name + "=" + (_material.GetTexture(name)?.Name ?? "")))
            {
                displayer.PushScreen(new DesignConsoleEditTextureScreen(name, _material.GetTexture(name), texture => _material.SetTexture(name, texture)));
            }
        }
    }

    private void DrawProperties()
    {
        DesignConsoleTextControl.DisplayOnce("Properties");
        // Another shader brings other parameters, so rows and texts are built anew; a shader
        // missing from the cache gives an empty list and is not added to it.
        if (_generatedProperties is null || _material.Shader != _lastShader)
        {
            _lastShader = _material.Shader;
            _generatedProperties = [.. _propertyCache.GetValueOrDefault(_lastShader, []).Select(each => new ShaderPropertyValue(each, Get(each.Type, each.Hash)))];
        }

        if (DesignConsoleButtonControl.DisplayOnce("Clear Properties"))
        {
            _generatedProperties.Clear();
            // Forgets the parameters for screens opened later on this shader too, built-in ones
            // included, until they are added again or the engine resets.
            _propertyCache.Remove(_lastShader);
        }

        foreach (var shown in _generatedProperties)
        {
            shown.Value = ShowProperty(shown.Property.Name, shown.Value, shown.Property.Hash, shown.Property.Type);
        }
    }

    private void DrawOtherProperty()
    {
        var name = DesignConsoleTextFieldControl.DisplayOnce("Other Property", _propertyName);
        if (name != _propertyName)
        {
            (_propertyName, _propertyNameHash, _propertyValue) = (name, new ShaderId(name), "");
        }

        var type = (PropertyType)DesignConsoleSelectionGridControl.DisplayOnce("Type", (int)_propertyType, TypeNames, 4);
        if (type != _propertyType)
        {
            (_propertyType, _propertyValue) = (type, "");
        }

        // A new name or kind blanks the text, and so does emptying the field; in either case the
        // material's value is read again here.
        if (_propertyValue.Length == 0 && _propertyType != PropertyType.None)
        {
            _propertyValue = Get(_propertyType, _propertyNameHash);
        }

        _propertyValue = ShowProperty(_propertyName, _propertyValue, _propertyNameHash, _propertyType);
        if (DesignConsoleButtonControl.DisplayOnce("Add Property"))
        {
            var property = new ShaderProperty(_propertyName, _propertyType);
            // This list serves the open screen; the cache entry, created if missing, serves
            // screens that build their list later.
            _generatedProperties!.Add(new ShaderPropertyValue(property, _propertyValue));
            (_propertyCache.TryGetValue(_lastShader!, out var known) ? known : _propertyCache[_lastShader!] = []).Add(property);
            (_propertyName, _propertyType) = ("", PropertyType.None);
        }
    }

    private string Get(PropertyType type, ShaderId id) => PropertyGetters[type](_material, id);
}
