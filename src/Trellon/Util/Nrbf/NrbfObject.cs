namespace Trellon.Util;

/// <summary>
/// One flat class record of the MS-NRBF format. A member's value is null, a text, a byte array, an enumeration value
/// (read back as its 32-bit number), or a bool, int, long, float or double.
/// </summary>
public sealed class NrbfObject(string className, string libraryName)
{
    public string ClassName { get; } = className;

    public string LibraryName { get; } = libraryName;

    /// <summary>The members, in the order in which they are written.</summary>
    public OrderedDictionary<string, object?> Members { get; } = [];

    /// <exception cref="InvalidDataException">The member is missing or of another type.</exception>
    public T Get<T>(string name) =>
        Members.GetValueOrDefault(name) is T value
            ? value
            : throw new InvalidDataException($"{ClassName} has no {typeof(T).Name} member named {name}.");

    public override string ToString() => ClassName;
}
