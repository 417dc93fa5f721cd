namespace Trellon.DesignConsole;

/// <summary>Vectors and colours as the engine's JSON, such as {"x":1,"y":2,"z":3}: text becomes a value, a value becomes text.</summary>
public sealed class JsonConverter : IValueConverter
{
    public static JsonConverter Instance { get; } = new();

    public object? Convert(object? value, Type type) => value is string text ? PlainJson.Read(text, type) : PlainJson.Write(value);
}
