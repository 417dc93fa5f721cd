namespace Trellon.DesignConsole;

/// <summary>Turns a member's value into the text that a field shows, and such a text back into a value of the member's type.</summary>
public interface IValueConverter
{
    object? Convert(object? value, Type type);
}
