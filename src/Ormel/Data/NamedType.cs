namespace Ormel;

/// <summary>A class that a scan found, loaded the first time it is asked for.</summary>
internal sealed class NamedType(AssemblyScan scan, int token)
{
    private Type? _type;

    public Type Type => _type ??= scan.Load(token);
}
