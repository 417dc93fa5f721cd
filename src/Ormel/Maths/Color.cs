/*
 * Holds four float channels and does blending, hex text and hue conversions on them. The operators
 * work on alpha as well and clamp nothing, which lerping and hex parsing rely on. Lerp clamps only
 * its factor, so channels can leave the range from 0 to 1.
 */
using System.Globalization;

namespace Ormel;

/// <summary>A colour with channels from 0 to 1 and straight (not premultiplied) alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public readonly float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator *(float k, Color a) => a * k;
    public static Color operator /(Color a, float k) => new(a.R / k, a.G / k, a.B / k, a.A / k);
    public static implicit operator Vec4(Color c) => new(c.R, c.G, c.B, c.A);
    public static explicit operator Color(Vec4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Color LerpUnclamped(Color a, Color b, float t) => a + (b - a) * t;

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA", or their short forms "#RGB" and "#RGBA". The "#" is optional.</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out Color color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        ReadOnlySpan<char> digits = text.StartsWith('#') ? text[1..] : text;
        // The length is checked first, which also keeps the value within 32 bits; the specifier
        // admits no sign or spaces.
        if (digits.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return false;
        }

        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so an opaque one is appended. For F80, bits is 4,
        // full is 15 and the value becomes F80F, giving 15, 8, 0, 15 over 15: about 1, 0.53, 0, 1.
        uint rgba = digits.Length is 3 or 6 ? value << bits | full : value;
        color = new Color(rgba >> 3 * bits & full, rgba >> 2 * bits & full, rgba >> bits & full, rgba & full) / full;
        return true;
    }

    /// <summary>Hue, saturation and value all run from 0 to 1; the hue wraps.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f), alpha);

        float Channel(float offset)
        {
            // A channel is lowest where its sector lies between 1 and 3, and full from 4 to 6. At
            // hue 0 red has sector 5, green 3 and blue 1, which gives red.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(Maths.Min(sector, 4f - sector)));
        }
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float value = Maths.Max(R, Maths.Max(G, B));
        float chroma = value - Maths.Min(R, Maths.Min(G, B));
        // A grey has no hue, and leaving here avoids dividing by a zero chroma, or by a zero value
        // for black.
        if (chroma == 0f)
        {
            return (0f, 0f, value);
        }

        // The largest channel picks the base: 0 for red, 2 for green, 4 for blue. Magenta gives (0
        // - 1) / 1 = -1, which Repeat wraps to hue 5/6.
        float sector = value == R ? (G - B) / chroma : value == G ? 2f + (B - R) / chroma : 4f + (R - G) / chroma;
        return (Maths.Repeat(sector / 6f, 1f), chroma / value, value);
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);
    /// <summary>
    /// The target takes this colour's alpha, so only R, G and B move.
    /// </summary>
    public readonly Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);
    public readonly Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when the colour is not opaque.</summary>
    public readonly string ToHex()
    {
        Color32 c = this;
        // Opacity is judged on the byte, after the conversion.
        return c.A == byte.MaxValue ? $"#{c.R:X2}{c.G:X2}{c.B:X2}" : $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";
    }

    public override readonly string ToString() => ToHex();
}
