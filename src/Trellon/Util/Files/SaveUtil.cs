namespace Trellon.Util;

/// <summary>Where small state files live and how they are written. Safe to use from any thread.</summary>
public static class SaveUtil
{
    public static string PersistentDataPath() => Folders.Data;

    /// <summary>Creates or replaces the file. A crash part of the way through leaves the old contents.</summary>
    public static void WriteAllBytes(string path, byte[] bytes) => AtomicFile.WriteAllBytes(path, bytes);
}
