namespace Trellon.Util.Net;

/// <summary>Settles a conflict, normally by calling <c>Resolve</c>. True to synchronise again, false to give up.</summary>
public delegate bool ConflictDelegate<T>(
    Dictionary<string, T> localData, Dictionary<string, T> remoteData, string? localVersion, string? remoteVersion);
