namespace Trellon.Pelmar;

/// <summary>The version to update to; empty for none.</summary>
public sealed class UpdateManagerUpdate
{
    public string ToAppVersion = "";
}
