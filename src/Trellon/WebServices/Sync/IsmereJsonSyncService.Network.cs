/*
 * Runs one synchronisation as a loop of up to MaxRetries attempts. Each Attempt snapshots the live
 * record, sends it with Push or asks for the server's copy with Pull, and lets Accept or
 * StartAfresh act on the reply. A null Outcome asks for another attempt, anything else ends the
 * loop and is reported. The live record can change while a request is on its way, so replies are
 * weighed against the snapshot and the count of discards.
 */
using System.Net;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>Synchronisation: pushes the local data or pulls the server's, and asks the owner when both have changed.</summary>
public partial class IsmereJsonSyncService
{
    public const string SaveEndpoint = "save";
    public const string PatchEndpoint = "upsertSave";
    /// <summary>
    /// Counts all attempts, the first included.
    /// </summary>
    public const int MaxRetries = 3;
    public const int ErrorCodeSaveNotFound = 10;

    /// <summary>
    /// The names are matched, case included, against the status text of the reply, so renaming a
    /// member stops that status from being recognised.
    /// </summary>
    public enum StatusCode
    {
        Unknown,
        data_saved,
        data_mismatched,
        same_data,
        new_data_version,
    }

    protected override string ServiceID => "cloudsave";

    /// <summary>Reports success or failure exactly once, whatever happens.</summary>
    public async Task<bool> SynchronizeAsync()
    {
        Outcome? outcome = null;
        try
        {
            for (var attempt = 0; attempt < MaxRetries && outcome is null; attempt++)
            {
                outcome = await Attempt();
            }
        }
        catch (Exception error)
        {
            // Covers the local side too: a stored record that cannot be read ends as a reported
            // failure, not as an exception for the caller.
            outcome = new Outcome(false, error.ToString());
        }

        return Report(outcome?.Succeeded ?? false, outcome?.Message ?? "Max retry count reached");
    }

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "IsmereJsonSyncService - " + message);

    /// <summary>
    /// Keys are unique, so equal counts and no pair missing from the other side mean equal
    /// contents. {a:1} and {a:2} have equal counts, but the pair (a,1) remains and they differ.
    /// </summary>
    private static bool HaveSameData(Record one, Record other) => one.Data.Count == other.Data.Count && !one.Data.Except(other.Data).Any();

    /// <returns>Null when another attempt is to follow.</returns>
    private async Task<Outcome?> Attempt()
    {
        var (sent, userId, discards) = (new Record(LiveRecord), auth.UserId, _discards);
        var summary = $"userId {userId}; record.UserID = {sent.UserId}; needsSync = {sent.NeedsSync}; Data.Count = {sent.Data.Count}";
        // A record never synchronised has no user, which does not count as a change.
        var userChanged = sent.UserId != null && sent.UserId != userId;
        // An empty record is pulled even when it needs synchronising, so a freshly wiped device
        // does not upload its emptiness over the save.
        var reply = await ((userChanged || sent.NeedsSync) && sent.Data.Count > 0 ? Push(sent, userChanged, summary) : Pull(summary));
        if (discards != _discards)
        {
            // The answer is about data that is gone: taken up, it would bring the old account's game or version back.
            return new Outcome(false, "The data was wiped or set aside while the request was on its way.");
        }

        switch (reply.RawResponse.HttpStatusCode)
        {
            case HttpStatusCode.OK:
                return Accept(reply, sent, userId);
            case HttpStatusCode.BadRequest when reply.ParsedResponse.errorCode == ErrorCodeSaveNotFound:
                return StartAfresh(userChanged);
            case HttpStatusCode.BadRequest:
                return new Outcome(false, "Unknown error returned from server: " + reply.ParsedResponse.error);
            case HttpStatusCode.Unauthorized:
                // The next attempt reads the new token. Three such replies in a row use up the
                // attempts and end in failure.
                await auth.RefreshTokenAsync();
                return null;
            default:
                return new Outcome(false, "Error returned from server: " + reply.RawResponse.GetText());
        }
    }

    private Task<WrappedResponse<IsmereSyncResponse>> Push(Record record, bool userChanged, string summary)
    {
        // Patches make sense only on top of a save the server already holds for this same user;
        // otherwise the whole data goes up.
        var isPatch = record.Synchronized && record.NeedsSync && !userChanged;
        var endpoint = isPatch ? PatchEndpoint : SaveEndpoint;
        if (isPatch)
        {
            // Moving the keys aside and storing that before sending keeps later changes apart in
            // UnsyncedPatches. If sending "a" fails and "b" changes afterwards, the next push
            // carries both.
            record.MarkSyncStarted(patchSync: true);
            WriteRecord(record);
        }

        var patches = record.SynchronizingPatches ?? [];
        DebugLog($"SynchronizeAsync sending PostRequest to {endpoint}; {summary}"
            + (isPatch ? $"\nUpsert saving {patches.Count} items: {string.Join(",", patches)}" : "\nFull save"));
        return SendRequestAsync<HalvexPostRequest, IsmereSyncResponse>(endpoint, auth.Token, request =>
        {
            SetupRequest(request);
            request.AutomaticallyGzipContent = true;
            request.Body = record.DataToJSON(isPatch, ValuesAreJSONObjects);
        });
    }

    private Task<WrappedResponse<IsmereSyncResponse>> Pull(string summary)
    {
        DebugLog("SynchronizeAsync sending GetRequest; " + summary);
        return SendRequestAsync<HalvexGetRequest, IsmereSyncResponse>(SaveEndpoint, auth.Token, SetupRequest);
    }

    private void SetupRequest(HalvexHttpRequest request)
    {
        request.AddParameter("dataset", Uri.EscapeDataString(DatasetName));
        // A record without a server version sends an empty versionId.
        request.AddParameter("versionId", Uri.EscapeDataString(LiveRecord.VersionId ?? ""));
        DebugLog("SetupRequest setting versionId = " + LiveRecord.VersionId);
    }

    private Outcome? Accept(WrappedResponse<IsmereSyncResponse> reply, Record sent, string? userId)
    {
        // Starts from the live record, not from the snapshot, so changes made during the request
        // are kept.
        var (record, version) = (new Record(LiveRecord), reply.ParsedResponse.versionId);
        var changedMeanwhile = !HaveSameData(record, sent);
        switch (Enum.TryParse<StatusCode>(reply.ParsedResponse.status, out var status) ? status : StatusCode.Unknown)
        {
            case StatusCode.data_saved:
                // A key patched meanwhile is still listed in UnsyncedPatches and goes up next
                // time. A change without such a list, as during a full save, would be forgotten,
                // so it calls for another full update.
                MarkSaved(record, version, userId, stillPending: changedMeanwhile && record.UnsyncedPatches is null);
                return new Outcome(true, "Data saved. New version is " + version);
            case StatusCode.same_data:
                return new Outcome(true, "Data already up to date.");
            case StatusCode.new_data_version when !changedMeanwhile && GetRawData(reply.RawResponse) is { } data:
                record.Data = data;
                MarkSaved(record, version, userId, stillPending: false);
                return new Outcome(true, "Data loaded. New version is " + version);

            // What was saved here while the server's newer data was on its way is a conflict, not something to overwrite.
            case StatusCode.new_data_version or StatusCode.data_mismatched when GetRawData(reply.RawResponse) is { } remote:
                // Without a handler the comparison with true fails and the synchronisation ends.
                // After true, the next attempt works with whatever the handler stored, normally
                // through Resolve.
                return OnConflict?.Invoke(record.Data, remote, record.VersionId, version) == true ? null : new Outcome(false, "User cancelled conflict resolution");
            // Unrecognised text arrives here as Unknown, which is a defined member. Only a numeric
            // text such as "9" parses to an undefined value and reaches the default.
            case var other when Enum.IsDefined(other):
                return new Outcome(false, "Invalid response from server: " + reply.RawResponse.GetText());
            default:
                return new Outcome(false, "Unsupported status code " + (int)status);
        }
    }

    private void MarkSaved(Record record, string? version, string? userId, bool stillPending)
    {
        // The order matters: MarkSynchronized sets the flag that MarkFullUpdateRequired then
        // clears, while the new version and user remain.
        record.MarkSynchronized(version, userId);
        if (stillPending)
        {
            record.MarkFullUpdateRequired();
        }

        WriteRecord(record);
    }

    /// <summary>The server holds no save, so whatever is here goes up whole, without a version.</summary>
    private Outcome? StartAfresh(bool userChanged)
    {
        var record = new Record(LiveRecord) { VersionId = null };
        // With nothing to upload, a missing save is the normal state of a new user and counts as
        // success.
        if (!(record.NeedsSync || userChanged) || record.Data.Count == 0)
        {
            return new Outcome(true, "New user. No data exists on server.");
        }

        // Marking the record makes the next attempt choose a full push, even if it was
        // synchronised for another user.
        record.MarkFullUpdateRequired();
        WriteRecord(record);
        return null;
    }

    /// <summary>Null when the reply carries no data, which must never replace a save.</summary>
    private Dictionary<string, string>? GetRawData(HalvexResponse reply) => reply.GetJSONObject()?.OptObject("data") is { } data ? ToData(data) : null;

    public sealed class IsmereSyncResponse : DefaultErrorResponse
    {
        [Optional]
        public string? versionId;

        [Optional]
        public string? status;
    }

    /// <summary>
    /// The final result of a synchronisation; Message goes to the success or failure event.
    /// </summary>
    private sealed record Outcome(bool Succeeded, string Message);
}
