using System.Globalization;

namespace Ormel;

/// <summary>The 128-bit hash of a bundle's contents. Zero is no hash.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public bool IsValid => Value != 0;

    public static implicit operator BundleHash(string hex) => new(UInt128.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
