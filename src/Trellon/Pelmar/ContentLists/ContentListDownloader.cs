using System.Collections;
using System.IO.Compression;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// A list of server-chosen content from the backend: downloaded, merged by entry id with the entries already held, and kept in
/// a file between runs. Derived lists say where it comes from and how an entry is read.
/// </summary>
public abstract class ContentListDownloader<TContent>
    where TContent : ContentListItem
{
    /// <summary>What a request with no time-out of its own waits at most, so that none waits for ever.</summary>
    private const int LongestTimeoutSeconds = 60;

    private readonly Lock saveOrder = new();
    private Task lastSave = Task.CompletedTask;

    public List<TContent> ContentList { get; private set; } = [];

    /// <summary>A routine that makes one download; the owner keeps a second one from starting while it runs.</summary>
    public IEnumerator DoDownload(float timeout)
    {
        var request = new WebRequest(GetContentRequestURL(), "POST")
        {
            Body = BuildRequestBody(),
            Timeout = float.IsFinite(timeout) && timeout < LongestTimeoutSeconds ? (int)timeout : LongestTimeoutSeconds,
        };
        yield return request.Send();
        if (ReadReply(request, out var reply, out var retry) is { } failure)
        {
            // The backend is outside the game: a list that does not come is a warning, and the old one stays.
            EngineLog.Warning(failure);
            DownloadCanceled(failure);
            yield break;
        }

        MergeContent(GenerateContentList(reply.OptArray(GetContentTag())));
        SaveContentList();
        ContentLoadComplete(reply, downloaded: true, retry);
    }

    public void LoadContentListFromDisk()
    {
        if (!File.Exists(GetContentPath()))
        {
            return;
        }

        var saved = ReadSaved();
        if (saved.OptArray(GetContentTag()) is { } entries)
        {
            ContentList = GenerateContentList(entries);
        }

        ContentLoadComplete(saved, downloaded: false, retry: false);
    }

    /// <summary>
    /// The list's text is made at once and written on the pool, each save after the one before; a save cut off leaves the
    /// file as the last whole save wrote it.
    /// </summary>
    public void SaveContentList()
    {
        var saved = new JSONObject { { GetContentTag(), new JSONArray(ContentList.Select(entry => new JSONValue(entry.ToJSON()))) } };
        WriteCustomJSONData(saved);
        var (path, text) = (GetContentPath(), saved.ToString());
        lock (saveOrder)
        {
            lastSave = lastSave.ContinueWith(_ => Write(path, text), TaskScheduler.Default);
            _ = PendingWork.Track(lastSave);
        }
    }

    public List<TContent> GenerateContentList(JSONArray? objs)
    {
        if (objs is null)
        {
            return [];
        }

        var list = new List<TContent>(objs.Length);
        foreach (var element in objs)
        {
            var entry = GenerateContent(element.Obj, out var error);
            if (error is not null)
            {
                EngineLog.Warning("Error parsing conditional content: " + error);
            }
            else if (entry is not null)
            {
                list.Add(entry);
            }
        }

        if (typeof(IComparable<TContent>).IsAssignableFrom(typeof(TContent)))
        {
            list.Sort((one, other) => ((IComparable<TContent>)one).CompareTo(other));
        }

        return list;
    }

    /// <summary>The new list replaces the old: entries that stay keep their state, and content that no new entry names is deleted.</summary>
    public void MergeContent(List<TContent> newContent)
    {
        var bundles = RemoteBundleManager.Instance;
        var unused = ContentList.Select(entry => bundles.GetTokenForContent(entry.RCI)).OfType<RemoteContentToken>().ToHashSet();
        unused.ExceptWith(newContent.Select(entry => bundles.GetTokenForContent(entry.RCI)).OfType<RemoteContentToken>());
        foreach (var token in unused)
        {
            bundles.Delete(token, unloadAllLoadedObjects: false);
        }

        var newEntries = newContent.ToHashSet(new ContentComparerByID());
        var old = ContentList.Where(newEntries.Contains).DistinctBy(entry => entry.ID).ToDictionary(entry => entry.ID);
        foreach (var entry in newContent)
        {
            if (old.GetValueOrDefault(entry.ID) is { } before)
            {
                if (before.RCI == entry.RCI)
                {
                    bundles.Use(before.RCI);
                }

                entry.MergeWith(before);
            }
        }

        ContentList = newContent;
    }

    /// <summary>Builds one entry, or none; sets <paramref name="error"/> when the entry cannot be read.</summary>
    protected abstract TContent? GenerateContent(JSONObject? obj, out string? error);

    protected abstract string GetContentRequestURL();

    /// <summary>The member under which the entries stand, in replies and in the file.</summary>
    protected abstract string GetContentTag();

    protected abstract string GetContentPath();

    protected virtual void WriteCustomRequestParameters(ExtendedDataOutputStream output)
    {
    }

    protected virtual void WriteCustomJSONData(JSONObject sourceObject)
    {
    }

    protected virtual void DownloadCanceled(string error)
    {
    }

    protected virtual void ContentLoadComplete(JSONObject sourceObject, bool downloaded, bool retry)
    {
    }

    /// <summary>Entries are the same entry when their ids are.</summary>
    public sealed class ContentComparerByID : IEqualityComparer<TContent>
    {
        public bool Equals(TContent? x, TContent? y) => x?.ID == y?.ID;

        public int GetHashCode(TContent obj) => obj.ID.GetHashCode();
    }

    private string? ReadReply(WebRequest request, out JSONObject reply, out bool retry)
    {
        reply = new JSONObject();
        retry = false;
        if (!string.IsNullOrEmpty(request.ErrorText))
        {
            return "Failed to request content list: " + request.ErrorText;
        }

        if (ParseObject(request.Text) is not { } parsed)
        {
            return "Invalid response while requesting content list";
        }

        reply = parsed;
        if (parsed.ContainsKey("error"))
        {
            return "Error requesting content list: " + (parsed.OptString("error") ?? parsed.GetValue("error")?.ToString());
        }

        retry = parsed.OptBoolean("retry");
        return parsed.ContainsKey(GetContentTag()) ? null : "Response did not contain content list";
    }

    /// <summary>The object that the text holds, or none. Text from outside may be anything, so it is checked before it is read.</summary>
    private static JSONObject? ParseObject(string text)
    {
        try
        {
            using var checkedText = System.Text.Json.JsonDocument.Parse(text);
            return checkedText.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object ? JSONObject.Parse(text) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static void Write(string path, string text)
    {
        try
        {
            AtomicFile.WriteAllText(path, text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(error, $"Saving {path}");
        }
    }

    private JSONObject ReadSaved()
    {
        try
        {
            return ParseObject(File.ReadAllText(GetContentPath())) ?? new JSONObject();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not read {GetContentPath()}: {error.Message}");
            return new JSONObject();
        }
    }

    private byte[] BuildRequestBody()
    {
        using var body = new MemoryStream();
        Pelmar.WritePelmarHeader(body);
        using (var content = new ExtendedDataOutputStream(new GZipStream(body, CompressionLevel.Fastest, leaveOpen: true)))
        {
            WriteCustomRequestParameters(content);
            if (Pelmar.Instance is null)
            {
                content.WriteUTF("");
            }
            else
            {
                RequestParameters.Instance.WriteParametersToStream(content, RequestType.ContentList);
            }
        }

        return body.ToArray();
    }
}
