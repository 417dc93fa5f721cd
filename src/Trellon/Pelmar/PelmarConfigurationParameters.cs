namespace Trellon.Pelmar;

/// <summary>How the backend client is set up for one store.</summary>
public sealed class PelmarConfigurationParameters
{
    public AppStore Store;
    public string EncryptionKey = "";
    public TextAsset? DefaultAppConfigFile;
    public int AppVariationID;
    public bool EnableAnalytics;
}
