namespace Vessic.Tools;

/// <summary>
/// A type as the runtime names it in its events: a full name, its type arguments in brackets, array ranks after them.
/// "System.__Canon" stands for any class, whose code all classes share.
/// </summary>
public sealed record RuntimeTypeName(Type? Definition, IReadOnlyList<RuntimeTypeName> Arguments, IReadOnlyList<int> ArrayRanks)
{
    public const string SharedClassName = "System.__Canon";

    public bool IsSharedClass => Definition is null;

    /// <exception cref="KeyNotFoundException">A type of the name is not among <paramref name="types"/>.</exception>
    public static RuntimeTypeName Parse(string text, IReadOnlyDictionary<string, Type> types)
    {
        var at = 0;
        var name = ParseAt(text, ref at, types);
        return at == text.Length ? name : throw new FormatException($"Unexpected text after a type name: {text}");
    }

    private static RuntimeTypeName ParseAt(string text, ref int at, IReadOnlyDictionary<string, Type> types)
    {
        var start = at;
        while (at < text.Length && text[at] is not ('[' or ',' or ']'))
        {
            at++;
        }

        var fullName = text[start..at];
        var arguments = StartsArguments(text, at) ? ParseArguments(text, ref at, types) : [];
        var ranks = ParseRanks(text, ref at);
        var definition = fullName == SharedClassName ? null : types[fullName];
        return new RuntimeTypeName(definition, arguments, ranks);
    }

    private static bool StartsArguments(string text, int at) =>
        at + 1 < text.Length && text[at] == '[' && text[at + 1] is not (']' or ',');

    private static List<RuntimeTypeName> ParseArguments(string text, ref int at, IReadOnlyDictionary<string, Type> types)
    {
        var arguments = new List<RuntimeTypeName>();
        do
        {
            at++;
            arguments.Add(ParseAt(text, ref at, types));
        }
        while (text[at] == ',');

        at++;
        return arguments;
    }

    private static List<int> ParseRanks(string text, ref int at)
    {
        var ranks = new List<int>();
        while (at < text.Length && text[at] == '[')
        {
            var end = text.IndexOf(']', at);
            ranks.Add(end - at);
            at = end + 1;
        }

        return ranks;
    }
}
