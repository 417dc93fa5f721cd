namespace Vessic.Tools;

/// <summary>The kind of launch that a part of the game needs to be there at all.</summary>
public enum ShakeLaunch
{
    Any,

    /// <summary>The daily Pro Shop layout.</summary>
    Daily,

    /// <summary>The classic Pro Shop layout.</summary>
    Classic,

    /// <summary>A test device, which has the console.</summary>
    TestDevice,
}
