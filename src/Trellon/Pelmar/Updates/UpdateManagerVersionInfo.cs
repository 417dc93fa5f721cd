namespace Trellon.Pelmar;

/// <summary>One released version: what it improves and what it needs.</summary>
public sealed class UpdateManagerVersionInfo
{
    public string Version = "";
    public List<string> Changes = [];
    public int MinAndroidAPI;
    public string MinIOSVersion = "";
}
