namespace Platform.Bridge;

/// <summary>What the game asks of the device itself. No call fails.</summary>
public interface IDeviceBridge
{
    /// <summary>The link that opened the app, or null.</summary>
    string? LaunchUrl { get; }

    /// <summary>The user's language and country, as in "en-GB". The country may be empty.</summary>
    string Locale { get; }

    NetworkReachability Reachability { get; }

    /// <summary>Whether the device is registered with the maker for testing.</summary>
    bool IsTestDevice { get; }

    /// <summary>Whether another app is playing music. A device that cannot tell says no.</summary>
    bool IsOtherMusicActive() => false;

    /// <summary>Whether the user refuses advertising identifiers. A desktop has none to offer.</summary>
    bool IsOptedOut => true;

    /// <summary>The link that led to the installation, handed out once. A desktop has none.</summary>
    string? ConsumeAndReturnReferrer() => null;

    /// <summary>Makes the bridge find out the device's identity afresh.</summary>
    void CacheDeviceUIDNow()
    {
    }

    /// <summary>The device's identity, found out now if need be. Asked on the main thread.</summary>
    DeviceIdentity GetCacheDeviceUIDNow();

    /// <summary>The identity that the bridge already holds, or null when it has none yet. Any thread may ask.</summary>
    DeviceIdentity? GetCachedDeviceUID();

    /// <summary>The device's persistent identifier.</summary>
    string GetPersistentID();

    /// <summary>The device's identifiers and the app's signature, each as "name:value".</summary>
    IReadOnlyList<string> GetAllIDs();

    /// <summary>Hands a link to whichever application takes it; false when none does. The caller vets the link.</summary>
    bool OpenUrl(Uri url);

    /// <summary>The device log of one process (this one by default), or null when there is none.</summary>
    string? CollectLogMessages(string? processId);

    void MoveToBackground();
}
