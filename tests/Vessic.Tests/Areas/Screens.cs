using System.Reflection;
using static System.StringComparison;

namespace Vessic.Tests.Areas;

/// <summary>
/// Tells a screen by what it is: the engine's and the framework's interface, anything in the scenes' layouts, a type that
/// derives from one of those, a type in the interface areas or in a folder of screens, and a component that holds a screen.
/// </summary>
internal sealed class Screens(Assembly game, Assembly scenes, Dictionary<Type, string> files)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] InterfaceNamespaces = ["Ormel.UI", "Trellon.Ui", "Trellon.Messages"];

    private static readonly string[] InterfaceAreas = ["Vessic/Interface/", "Vessic/GameUI/", "Vessic/Menu/"];

    /// <summary>Parts of the interface areas that are no screens: scene transitions and the golf camera.</summary>
    private static readonly string[] NoScreens = ["Vessic/Interface/Transitions/", "Vessic/GameUI/Cameras/"];

    private static readonly string[] ScreenFolders = ["Screens", "Screen", "View", "Views", "Overlays", "Page", "Pages", "Dialogs", "Popups", "Hud", "Toasts", "Widgets"];

    private readonly Dictionary<Type, bool> known = [];

    public bool Is(Type type)
    {
        type = Outermost(type.IsGenericType ? type.GetGenericTypeDefinition() : type);
        if (known.TryGetValue(type, out var screen))
        {
            return screen;
        }

        known[type] = false;
        screen = Why(type) is not null;
        known[type] = screen;
        return screen;
    }

    private string? Why(Type type) => Plainly(type) ?? (HeldScreen(type) is { } held ? "holds " + held.Name : null);

    private string? Plainly(Type type) =>
        type.Assembly == scenes ? "layout"
        : InterfaceNamespaces.Any(name => type.Namespace == name || type.Namespace?.StartsWith(name + ".", Ordinal) == true) ? "interface namespace"
        : type.Assembly != game ? null
        : type.BaseType is { } parent && Is(parent) ? "derives from " + parent.Name
        : files.GetValueOrDefault(type) is not { } file ? null
        : In(file, NoScreens) ? null
        : In(file, InterfaceAreas) ? "interface area"
        : file.Split('/').SkipLast(1).Intersect(ScreenFolders).Any() ? "screen folder"
        : null;

    private Type? HeldScreen(Type type) =>
        !typeof(Component).IsAssignableFrom(type) ? null
        : type.GetFields(Declared).Select(field => field.FieldType)
            .Concat(type.GetProperties(Declared).Select(property => property.PropertyType))
            .SelectMany(Unwrapped)
            .FirstOrDefault(held => held != type && typeof(Component).IsAssignableFrom(held) && Plainly(held) is not null);

    private static IEnumerable<Type> Unwrapped(Type type) =>
        type.HasElementType ? Unwrapped(type.GetElementType()!)
        : type.IsGenericType ? type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition())
        : [type];

    private static bool In(string file, string[] folders) => folders.Any(folder => file.StartsWith(folder, Ordinal));

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
