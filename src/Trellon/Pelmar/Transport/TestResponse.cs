using System.Text;

namespace Trellon.Pelmar.Util;

/// <summary>A response that the test server is to give.</summary>
public sealed class TestResponse
{
    public string? Error { get; init; }

    public Dictionary<string, string> ResponseHeaders { get; init; } = [];

    public byte[] Bytes { get; init; } = [];

    public string Text
    {
        get => Encoding.UTF8.GetString(Bytes);
        init => Bytes = Encoding.UTF8.GetBytes(value);
    }
}
