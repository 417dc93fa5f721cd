using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>Keeps the app-instance id between runs, for as long as the installation's description stays the same.</summary>
public sealed class AppInstanceManager
{
    private const string SavedInfoFile = "appInstanceManager.csd";
    private const int DataVersion1 = 1;
    private const string Tag = "AppInstanceManager";

    private readonly AppInstance currentAppInstance;

    public AppInstanceManager(AppVariation variation, LifecycleHandler lifecycle)
    {
        AppVariation = variation;
        var current = lifecycle.GetCurrentAppInstance();
        currentAppInstance = LoadInfoFromFile() is { } stored && stored.EqualsExceptForAppInstanceID(current) ? stored : current;
        NotificationCenter.DefaultCenter.AddObserver(ServerResponse, Pelmar.SessionControlResponseNotification);
    }

    public AppVariation AppVariation { get; }

    public bool TestConfigMode { get; set; }

    private static string FilePath => Path.Combine(SaveUtil.PersistentDataPath(), SavedInfoFile);

    public AppInstance GetCurrentAppInstance() => currentAppInstance;

    public ulong GetCurrentAppInstanceID() => currentAppInstance.GetAppInstanceID();

    public void SaveInfoToFile()
    {
        try
        {
            using var bytes = new MemoryStream();
            var output = new ExtendedDataOutputStream(bytes);
            output.WriteInt(DataVersion1);
            currentAppInstance.Write(output, includeAppInstanceID: true);
            output.WriteLong(currentAppInstance.Check());
            output.Flush();
            SaveUtil.WriteAllBytes(FilePath, bytes.ToArray());
        }
        catch (Exception error)
        {
            Pelmar.LogError("Error while saving AppInstanceManager: " + error.Message);
        }
    }

    private static AppInstance? LoadInfoFromFile()
    {
        try
        {
            return File.Exists(FilePath) ? Read(new ExtendedDataInputStream(new MemoryStream(File.ReadAllBytes(FilePath)))) : null;
        }
        catch (Exception error)
        {
            Log.TagE(Tag, "Unable to read info from file", error);
            return null;
        }
    }

    private static AppInstance? Read(ExtendedDataInputStream input)
    {
        if (input.ReadInt() is not DataVersion1 and var version)
        {
            Pelmar.LogError("Invalid AppInstanceManager data version: " + version);
            return null;
        }

        var (stored, check) = (AppInstance.Read(input), input.ReadLong());
        if (check == stored.Check())
        {
            return stored;
        }

        Pelmar.LogError("Checksum failed for AppInstanceManager");
        Log.CrashlyticsLog($"Saved info value: {check}. Current checksum value: {stored.Check()}. ");
        EngineLog.Assertion("Checksum failed for AppInstanceManager");
        return null;
    }

    private void ServerResponse(Notification notification)
    {
        var ids = SessionIds.Of(notification);
        if (GetCurrentAppInstanceID() == 0)
        {
            currentAppInstance.SetAppInstanceID(ids.AppInstanceID);
        }

        if (ids.AreComplete)
        {
            SaveInfoToFile();
        }
    }
}
