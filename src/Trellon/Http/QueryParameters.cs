using System.Globalization;

namespace Trellon.Util;

/// <summary>An address's parameters, which are sent and signed in alphabetical order and are not escaped.</summary>
internal sealed class QueryParameters
{
    private readonly List<string> pairs = [];

    public static string Join(IEnumerable<string> pairs) => string.Join('&', pairs.Order(StringComparer.InvariantCulture));

    public void Add(string name, object? value) => pairs.Add(string.Create(CultureInfo.InvariantCulture, $"{name}={value}"));

    public string AppendTo(string url) => pairs.Count == 0 ? url : $"{url}?{this}";

    public override string ToString() => Join(pairs);
}
