namespace Trellon.Support;

/// <summary>What identifies this build: fixed when it is made, read where a build must be named.</summary>
public static class BuildInfo
{
    public const int BuildNumber = 8782;
    public const string BuildName = "google";
    public const bool Beta = false;
    public const string BuildComputer = "desktop build";
    public const bool IsBuildServerTestBuild = false;

    /// <summary>5 May 2022, 14:33:09.3435750, in no particular time zone.</summary>
    public static readonly DateTime BuildDate = new(637873579893435750, DateTimeKind.Unspecified);
}
