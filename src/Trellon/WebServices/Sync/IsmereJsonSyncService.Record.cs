using Trellon.Saving;

namespace Trellon.Util.Net;

public partial class IsmereJsonSyncService
{
    /// <summary>The device's copy of a data set, and how it stands to the server's.</summary>
    public sealed class Record
    {
        /// <summary>The server's version on which the data is based.</summary>
        [Optional]
        public string? VersionId;

        /// <summary>The server holds this data at <see cref="VersionId"/>, apart from the listed patches.</summary>
        public bool Synchronized;

        /// <summary>The user for whom the record was last synchronised.</summary>
        [Optional]
        public string? UserId;

        public Dictionary<string, string> Data = [];

        /// <summary>The keys changed since the last synchronisation started.</summary>
        [Optional]
        public List<string>? UnsyncedPatches;

        /// <summary>The keys that are being sent, or that failed to be.</summary>
        [Optional]
        public List<string>? SynchronizingPatches;

        public Record()
        {
        }

        public Record(Record other) => Copy(other, copyData: true);

        public Record(string json) => Copy(ReflectionDeserializer.DeserializeFromJSON<Record>(json), copyData: false);

        public bool NeedsSync => !Synchronized || UnsyncedPatches?.Count > 0 || SynchronizingPatches?.Count > 0;

        public void AddPatch(string key)
        {
            if (Synchronized && UnsyncedPatches?.Contains(key) != true)
            {
                (UnsyncedPatches ??= []).Add(key);
            }
        }

        public void MarkSynchronized(string? versionId, string? userId)
        {
            VersionId = versionId;
            UserId = userId;
            Synchronized = true;
            SynchronizingPatches = null;
        }

        public void MarkFullUpdateRequired()
        {
            Synchronized = false;
            UnsyncedPatches = null;
            SynchronizingPatches = null;
        }

        public void MarkSyncStarted(bool patchSync)
        {
            if (patchSync && UnsyncedPatches != null)
            {
                (SynchronizingPatches ??= []).AddRange(UnsyncedPatches);
                UnsyncedPatches = null;
            }
        }

        public void Copy(Record other, bool copyData)
        {
            VersionId = other.VersionId;
            Synchronized = other.Synchronized;
            UserId = other.UserId;
            Data = copyData ? new(other.Data) : other.Data;
            UnsyncedPatches = copyData ? other.UnsyncedPatches?.ToList() : other.UnsyncedPatches;
            SynchronizingPatches = copyData ? other.SynchronizingPatches?.ToList() : other.SynchronizingPatches;
        }

        /// <summary>The data, or only the keys being patched, as a JSON object. A patched key that was removed is null.</summary>
        public string DataToJSON(bool onlySynchronizingPatches, bool valuesArePreEncodedAsJson)
        {
            var keys = onlySynchronizingPatches && SynchronizingPatches != null ? SynchronizingPatches.Distinct() : Data.Keys;
            var entries = keys.ToDictionary(key => key, key => Data.GetValueOrDefault(key));
            return valuesArePreEncodedAsJson
                ? "{" + string.Join(",", entries.Select(entry => $"{new JSONValue(entry.Key)}:{entry.Value ?? "null"}")) + "}"
                : entries.ToJson();
        }

        public override string ToString() => ReflectionSerializer.SerializeToJSON(this, allDataOptional: true);
    }
}
