namespace Ormel;

/// <summary>The kind of machine that the application runs on.</summary>
public enum DevicePlatform
{
    Other = 0,
    LinuxDesktop = 1,
    WindowsDesktop = 2,
    MacDesktop = 3,
}
