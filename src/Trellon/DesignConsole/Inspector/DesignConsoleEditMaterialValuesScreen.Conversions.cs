/*
 * Translates shader parameters between a material and the text shown in an edit field, with one
 * table for each direction, keyed by the kind of parameter. ShowProperty looks up the setter to
 * decide between a field and a plain line, and Get goes through the getters. Numbers are written
 * and parsed in the invariant culture, so their text does not depend on the machine's locale;
 * colours, vectors and matrices travel as JSON.
 */
using System.Globalization;
using Ormel.Graphics;

namespace Trellon.DesignConsole;

public partial class DesignConsoleEditMaterialValuesScreen
{
    /// <summary>A value of each kind as the text that its field shows.</summary>
    public static IReadOnlyDictionary<PropertyType, Func<Material, ShaderId, string>> PropertyGetters { get; } =
        new Dictionary<PropertyType, Func<Material, ShaderId, string>>
        {
            [PropertyType.None] = (_, _) => "",
            [PropertyType.Color] = (material, id) => PlainJson.Write(material.GetColor(id)),
            [PropertyType.Float] = (material, id) => material.GetFloat(id).ToString(CultureInfo.InvariantCulture),
            [PropertyType.Int] = (material, id) => ((int)material.GetFloat(id)).ToString(CultureInfo.InvariantCulture),
            [PropertyType.Texture] = (material, id) => material.GetTexture(id)?.Name ?? "",
            [PropertyType.Matrix] = (material, id) => PlainJson.Write(MatrixOf(material, id)),
            [PropertyType.Vector] = (material, id) => PlainJson.Write(material.GetVector(id)),
        };

    /// <summary>Stores a text of each kind that can be typed; a text that does not read as its kind changes nothing.</summary>
    public static IReadOnlyDictionary<PropertyType, Action<Material, ShaderId, string>?> PropertySetters { get; } =
        Enum.GetValues<PropertyType>().ToDictionary(type => type, Setter);

    /// <summary>
    /// None and Texture get null, which makes ShowProperty draw them as a line without a field. An
    /// Int is parsed as a whole number but stored through SetFloat, and its getter casts the float
    /// back, so a stored 2.7 shows as 2.
    /// </summary>
    private static Action<Material, ShaderId, string>? Setter(PropertyType type) => type switch
    {
        PropertyType.Color => (material, id, text) => Try(text, value => material.SetColor(id, PlainJson.Read<Color>(value))),
        PropertyType.Float => (material, id, text) => Try(text, value => material.SetFloat(id, float.Parse(value, CultureInfo.InvariantCulture))),
        PropertyType.Int => (material, id, text) => Try(text, value => material.SetFloat(id, int.Parse(value, CultureInfo.InvariantCulture))),
        PropertyType.Matrix => (material, id, text) => Try(text, value => material.SetMatrix(id, PlainJson.Read<Mat4>(value))),
        PropertyType.Vector => (material, id, text) => Try(text, value => material.SetVector(id, PlainJson.Read<Vec4>(value))),
        _ => null,
    };

    /// <summary>
    /// A parameter that is not stored, or has fewer than sixteen floats, reads as the identity
    /// matrix.
    /// </summary>
    private static Mat4 MatrixOf(Material material, ShaderId id) =>
        material.Parameters.TryGet(id, out var floats, out _) && floats.Length >= 16 ? Mat4Of(floats) : Mat4.Identity;

    /// <summary>A matrix from its sixteen floats, column by column.</summary>
    private static Mat4 Mat4Of(ReadOnlySpan<float> floats) => new(
        new Vec4(floats[0], floats[1], floats[2], floats[3]),
        new Vec4(floats[4], floats[5], floats[6], floats[7]),
        new Vec4(floats[8], floats[9], floats[10], floats[11]),
        new Vec4(floats[12], floats[13], floats[14], floats[15]));

    /// <summary>
    /// The callback parses before it stores, so a failed parse leaves the material as it was: for
    /// an Int, "2.5" fails as a format and "3000000000" as an overflow. Other kinds of exception
    /// pass through to the caller.
    /// </summary>
    private static void Try(string text, Action<string> store)
    {
        try
        {
            store(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException or System.Text.Json.JsonException)
        {
            EngineLog.Info($"Not a value of its kind: '{text}'");
        }
    }
}
