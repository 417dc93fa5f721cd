using System.Reflection;
using static System.StringComparison;

namespace Vessic.Tests.Areas;

/// <summary>
/// Tells a screen by what it is: the engine's and the framework's interface, anything in the scenes' layouts, a type of the
/// interface areas or of a folder of screens, a type derived from a screen, and a component that holds one of those.
/// </summary>
internal sealed class Screens(Assembly game, Assembly scenes, Func<Type, string?> fileOf)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] InterfaceNamespaces = ["Ormel.UI", "Trellon.Ui", "Trellon.Messages"];

    private static readonly string[] InterfaceAreas = ["Vessic/Interface/", "Vessic/GameUI/", "Vessic/Menu/"];

    /// <summary>Parts of the interface areas that are no screens: scene transitions and the golf camera.</summary>
    private static readonly string[] NoScreens = ["Vessic/Interface/Transitions/", "Vessic/GameUI/Cameras/"];

    private static readonly string[] ScreenFolders =
        ["Screens", "Screen", "View", "Views", "Overlays", "Page", "Pages", "Dialogs", "Popups", "Hud", "Toasts", "Widgets"];

    private readonly Dictionary<Type, bool> known = [];

    public bool Is(Type type)
    {
        type = Outermost(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
        if (!known.TryGetValue(type, out var screen))
        {
            known[type] = false;
            screen = Plainly(type) || HoldsAScreen(type);
            known[type] = screen;
        }

        return screen;
    }

    /// <summary>A screen by where it lies or what it derives from, whatever it holds.</summary>
    private bool Plainly(Type type) =>
        type.Assembly == scenes
        || InterfaceNamespaces.Any(name => type.Namespace == name || type.Namespace?.StartsWith(name + ".", Ordinal) == true)
        || (type.Assembly == game && (type.BaseType is { } parent && Is(parent) || InAScreenFolder(type)));

    private bool InAScreenFolder(Type type) =>
        fileOf(type) is { } file
        && !In(file, NoScreens)
        && (In(file, InterfaceAreas) || file.Split('/').SkipLast(1).Intersect(ScreenFolders).Any());

    /// <summary>A component whose fields or properties hold a plain screen: a label, a panel, an overlay's template.</summary>
    private bool HoldsAScreen(Type type) =>
        typeof(Component).IsAssignableFrom(type)
        && type.GetFields(Declared).Select(field => field.FieldType)
            .Concat(type.GetProperties(Declared).Select(property => property.PropertyType))
            .SelectMany(Unwrapped)
            .Any(held => held != type && typeof(Component).IsAssignableFrom(held) && Plainly(Outermost(held)));

    private static IEnumerable<Type> Unwrapped(Type type) =>
        type.HasElementType ? Unwrapped(type.GetElementType()!)
        : type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition())
        : [type];

    private static bool In(string file, string[] folders) => folders.Any(folder => file.StartsWith(folder, Ordinal));

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
