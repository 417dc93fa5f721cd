using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Ormel;

/// <summary>
/// The short forms: a vector as [x, y, z], a colour as "#RRGGBB", a curve as [[time, value], ...], a gradient as a list of
/// colours, and a string or number for any class with an implicit conversion from string.
/// </summary>
internal static class JsonShorthands
{
    // Every text and number that content gives a class is offered to its conversion first, asset names among them.
    private static readonly ConcurrentDictionary<Type, MethodInfo?> ConversionFromText = new();

    public static bool TryRead(JsonElement json, Type type, out object? value)
    {
        value = json.ValueKind switch
        {
            JsonValueKind.Array => FromList(json, type),
            JsonValueKind.String when type == typeof(Color) => Color.Hex(json.GetString()!),
            JsonValueKind.String => FromText(json.GetString()!, type),
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => FromText(json.GetRawText(), type),
            _ => null,
        };
        return value is not null;
    }

    private static object? FromText(string text, Type type) =>
        ConversionFromText.GetOrAdd(type, FindConversionFromText)?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);

    private static MethodInfo? FindConversionFromText(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(method => method.Name == "op_Implicit" && method.GetParameters()[0].ParameterType == typeof(string));

    private static object? FromList(JsonElement json, Type type)
    {
        if (type == typeof(Curve))
        {
            return ReadCurve([.. json.EnumerateArray().Select(Numbers)]);
        }

        if (type == typeof(Gradient))
        {
            var last = Math.Max(1f, json.GetArrayLength() - 1);
            return new Gradient([.. json.EnumerateArray().Select((stop, index) => (index / last, Color.Hex(stop.ToString())))]);
        }

        if (type != typeof(Vec2) && type != typeof(Vec3) && type != typeof(Vec4) && type != typeof(Color) && type != typeof(Rect))
        {
            return null;
        }

        return Numbers(json) switch
        {
            [var x, var y] when type == typeof(Vec2) => new Vec2(x, y),
            [var x, var y, var z] when type == typeof(Vec3) => new Vec3(x, y, z),
            [var x, var y, var z, var w] when type == typeof(Vec4) => new Vec4(x, y, z, w),
            [var r, var g, var b, var a] when type == typeof(Color) => new Color(r, g, b, a),
            [var x, var y, var width, var height] when type == typeof(Rect) => new Rect(x, y, width, height),
            var numbers => throw new JsonException($"{numbers.Length} numbers do not make a {type.Name}."),
        };
    }

    /// <summary>Keys of two numbers get smooth tangents; keys of four give their own.</summary>
    private static Curve ReadCurve(float[][] keys)
    {
        if (keys.All(key => key.Length == 2))
        {
            return Curve.Through([.. keys.Select(key => (key[0], key[1]))]);
        }

        return keys.All(key => key.Length == 4)
            ? new Curve([.. keys.Select(key => new Keyframe(key[0], key[1], key[2], key[3]))])
            : throw new JsonException("a curve's keys are all [time, value] or all [time, value, in, out].");
    }

    private static float[] Numbers(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array && json.EnumerateArray().All(each => each.ValueKind == JsonValueKind.Number)
            ? [.. json.EnumerateArray().Select(each => each.GetSingle())]
            : throw new JsonException("expected a list of numbers.");
}
