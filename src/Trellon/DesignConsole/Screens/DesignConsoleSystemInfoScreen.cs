using System.Diagnostics;
using System.Reflection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>
/// Every public property of the device, the screen, the application and the running process, read once when the screen
/// is built, so that a tester can read them on a device without other tools.
/// </summary>
public class DesignConsoleSystemInfoScreen : DesignConsoleScreen
{
    public DesignConsoleSystemInfoScreen()
        : base("System Info")
    {
        AddInfoForType(typeof(SystemInfo), null);
        AddInfoForType(typeof(Screen), null);
        AddInfoForType(typeof(App), null);
        using var process = Process.GetCurrentProcess();
        AddInfoForType(typeof(Process), process);
    }

    /// <summary>The text of one property: its value, or why it could not be read.</summary>
    public static string DescribeProperty(PropertyInfo property, object? instance)
    {
        try
        {
            return "<b>" + property.Name + "</b>: " + StringUtil.SafeToString(property.GetValue(instance));
        }
        catch (Exception error) when (error is ArgumentException or TargetParameterCountException)
        {
            return "<b>" + property.Name + "</b> getter not found";
        }
        catch (Exception error)
        {
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            return "<b>" + property.Name + "</b> Exception: " + cause.Message;
        }
    }

    /// <summary>A block for one source: its static properties without an instance, else the instance's, by name.</summary>
    public void AddInfoForType(Type type, object? instance)
    {
        AddText("<b>" + type.Name + "</b>");
        var flags = BindingFlags.Public | (instance is null ? BindingFlags.Static : BindingFlags.Instance);
        var properties = type.GetProperties(flags).OrderBy(property => property.Name, StringComparer.CurrentCulture);
        foreach (var property in properties)
        {
            AddText(DescribeProperty(property, instance));
        }

        AddSpace();
    }
}
