namespace DesignConsole;

/// <summary>Why the bundle page could not show a bundle: a name that names none, or a record that did not load.</summary>
public sealed class BundleLookupException(string message) : Exception(message)
{
}
