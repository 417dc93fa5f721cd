/*
 * Loads, replaces and caches the deciphered app configuration. InitializePelmar stores the key,
 * seeds the cache file from the shipped asset when no usable cache exists, and subscribes to
 * session-control replies. A config in a reply goes through AppConfigRefreshed to NewAppConfig,
 * which opens it, swaps it in under configLock, announces it and writes it to the cache for the
 * next run. GetConfig reads the cache lazily through Open, so the key has to be set first.
 */
using System.Buffers.Binary;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The app configuration: live from the backend, else cached from an earlier run, else the shipped default.</summary>
public sealed partial class Pelmar
{
    public const string CachedConfigVersionKey = "CachedConfigVersion";

    private const int DefaultAssetHeaderBytes = 5;

    private readonly Lock configLock = new();
    private string encryptionKey = "";
    private IDictionary<string, object?>? pelmarConfig;
    private IDictionary<string, object?>? cachedConfig;

    /// <summary>
    /// Stays 0 until a live config is taken; reading the cache does not set it.
    /// </summary>
    public long AppConfigID { get; private set; }

    private static string CachePath => Path.Combine(SaveUtil.PersistentDataPath(), "PelmarConfig.bytes");

    /// <summary>May be called from any thread.</summary>
    public IDictionary<string, object?>? GetConfig(bool mustUseNonCached = false)
    {
        lock (configLock)
        {
            // A failed cache read leaves cachedConfig null, so the next call tries again. That is
            // how a default file written after a miss gets picked up.
            return pelmarConfig ?? (mustUseNonCached ? null : cachedConfig ??= ReadCache());
        }
    }

    public IDictionary<string, object?>? GetAppDictionary() =>
        GetConfig() is { } config && config.TryGetValue("app", out var app) ? app as IDictionary<string, object?> : null;

    private static void CacheConfigData(byte[] data)
    {
        SaveUtil.WriteAllBytes(CachePath, data);
        Preferences.SetInt(CachedConfigVersionKey, App.BuildNumber);
    }

    private void InitializePelmar(string key, TextAsset? defaultConfig)
    {
        encryptionKey = key;
        if (defaultConfig is not null && GetConfig() is null)
        {
            SetDefaultFile(defaultConfig.Bytes);
        }

        NotificationCenter.DefaultCenter.AddObserver(AppConfigRefreshed, SessionControlResponseNotification);
    }

    private static void SetDefaultFile(byte[] asset)
    {
        try
        {
            // Bytes 1 to 4 hold the payload length: 00 00 01 00 copies the 256 bytes from offset
            // 5. A length beyond the asset throws, which is logged and leaves the cache as it was.
            CacheConfigData(asset.AsSpan(DefaultAssetHeaderBytes, BinaryPrimitives.ReadInt32BigEndian(asset.AsSpan(1))).ToArray());
        }
        catch (Exception error)
        {
            LogError("Unable to copy default files: " + error.Message);
        }
    }

    private IDictionary<string, object?>? ReadCache()
    {
        try
        {
            // A cache stamped by another build is ignored, so after an app update the shipped
            // default takes its place.
            return Preferences.GetInt(CachedConfigVersionKey) == App.BuildNumber && File.Exists(CachePath) ? Open(File.ReadAllBytes(CachePath)) : null;
        }
        catch (Exception error)
        {
            LogVerbose($"File: {CachePath} Exception while trying to load cached config: {error.Message}");
            return null;
        }
    }

    private IDictionary<string, object?>? Open(byte[] envelope) => new PropertyList(envelope, encryptionKey).RootObject as IDictionary<string, object?>;

    private void AppConfigRefreshed(Notification notification)
    {
        // A reply without a config matches no case and is passed over silently.
        switch (notification.UserInfo?.GetValueOrDefault(AppConfigKey) as AppConfig)
        {
            case { AppConfigData: null or [] } empty:
                LogWarning("No config data supplied for app config " + empty.AppConfigID);
                break;
            case { AppConfigID: -1 }:
                LogWarning("No app config ID supplied for app config");
                break;
            case { } config:
                NewAppConfig(config.AppConfigID, config.AppConfigData);
                break;
        }
    }

    private void NewAppConfig(long id, byte[] data)
    {
        try
        {
            // Opened before anything is assigned, so data that cannot be opened leaves the current
            // config in force.
            if (Open(data) is not { } root)
            {
                return;
            }

            lock (configLock)
            {
                (pelmarConfig, AppConfigID) = (root, id);
            }

            NotificationCenter.DefaultCenter.PostNotification(ConfigurationLoadedNotification, this);
            // Stored still enciphered, because ReadCache puts the bytes through Open again.
            CacheConfigData(data);
        }
        catch (Exception error)
        {
            LogError("Error loading new config: " + error.Message);
        }
    }
}
