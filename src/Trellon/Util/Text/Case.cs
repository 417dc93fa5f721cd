namespace Trellon.Util;

/// <summary>Whether a text comparison tells upper case from lower case.</summary>
public enum Case
{
    Sensitive = 0,
    Insensitive = 1,
}
