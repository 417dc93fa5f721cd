/*
 * Checks how the sync service keeps its data in local storage, with no server behind it. Tests
 * change a service and then read the stored "Main" text, or build a second service over the same
 * storage, which can know only what was stored.
 */
using Trellon.Util.Net;

namespace Trellon.Tests.Saving;

public sealed class SyncRecordTests
{
    private readonly EphemeralSyncServiceLocalStorage storage = new();

    [Fact]
    public void PatchesAreListedOnlyWhileTheServerHasTheRest()
    {
        var service = Offline(storage);
        service.Resolve(new() { ["a"] = "1" }, "v1", synchronized: true);
        // Putting the value already held leaves the record synchronized.
        service.PutData("a", "1", patch: false);
        Assert.False(service.HasUnsynchronizedData);

        service.PutData("b", "2", patch: true);
        // Parsing the stored text gives a separate record, so marking a sync as started on it
        // doesn't touch the service.
        var record = new IsmereJsonSyncService.Record(storage.Read("Main"));
        record.MarkSyncStarted(patchSync: true);
        Assert.Equal("""{"b":"2"}""", record.DataToJSON(onlySynchronizingPatches: true, valuesArePreEncodedAsJson: false));
        Assert.Equal("""{"a":1,"b":2}""", record.DataToJSON(onlySynchronizingPatches: false, valuesArePreEncodedAsJson: true));

        // A rename leaves the version at v1 but clears Synchronized.
        Assert.True(service.RenameData(new Dictionary<string, string> { ["a"] = "c" }));
        Assert.StartsWith("""{"VersionId":"v1","Synchronized":false,""", storage.Read("Main"));
        Assert.Equal("1", Offline(storage).GetData("c"));
    }

    [Fact]
    public void ATransactionIsStoredOnlyWhenCommitted()
    {
        var service = Offline(storage);
        service.BeginTransaction();
        service.AllSerializedData = """{"a":"1"}""";
        service.PutData("b", "2", patch: false);
        Assert.False(storage.Exists("Main"));

        service.CommitTransaction();
        Assert.Equal("""{"a":"1","b":"2"}""", Offline(storage).AllSerializedData);
    }

    [Fact]
    public void AnUnreadableRecordIsNotOverwritten()
    {
        // The text breaks off inside a key. Failing must leave it as it was, so that the player's
        // data isn't replaced by a nearly empty record.
        storage.Write("Main", """{"Synchronized":false,"Da""");

        Assert.ThrowsAny<Exception>(() => Offline(storage).PutData("a", "1", patch: false));
        Assert.Equal("""{"Synchronized":false,"Da""", storage.Read("Main"));
    }

    private static IsmereJsonSyncService Offline(ISyncServiceLocalStorage storage) => new(null!, null!, null!, storage);
}
