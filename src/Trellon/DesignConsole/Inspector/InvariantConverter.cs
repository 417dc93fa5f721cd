using System.Globalization;

namespace Trellon.DesignConsole;

/// <summary>Numbers and text in the invariant culture, so that a field reads back what it shows on every machine.</summary>
public sealed class InvariantConverter : IValueConverter
{
    public static InvariantConverter Instance { get; } = new();

    public object? Convert(object? value, Type type) =>
        value is null ? null : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
}
