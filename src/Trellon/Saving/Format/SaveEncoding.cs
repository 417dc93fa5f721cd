namespace Trellon.Saving;

/// <summary>How a save record's bytes are turned into text.</summary>
public enum SaveEncoding
{
    Ascii85 = 0,
    Base116 = 1,
    Base64 = 2,
}
