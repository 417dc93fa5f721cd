/*
 * Puts the save file through failing disks, damage, other versions and legacy data, and checks
 * what a restart finds. The constructor saves 1 win and then 2, so the save file holds 2 and the
 * previous copy holds 1. The number of wins after a relaunch therefore tells which copy was
 * loaded, with 0 for a fresh game. Tests alter the files or the disk, launch again, and then look
 * at the wins, the dialogs and the damaged files that were set aside.
 */
using System.Formats.Nrbf;
using System.IO.Compression;
using System.Text;
using Microsoft.Data.Sqlite;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Startup;
using Trellon.Util;
using Trellon.Util.Net;
using UserData;
using static Trellon.Saving.AbstractSaveManager;

namespace Vessic.Tests.Saving;

public sealed class SaveDurabilityTests : IDisposable
{
    private readonly Device device = new();

    public SaveDurabilityTests()
    {
        device.Launch();
        device.SaveWins(1);
        device.SaveWins(2);
    }

    private string[] SetAsideFiles => Directory.GetFiles(Path.GetDirectoryName(device.SavePath)!, "*.damaged-*");

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The first number is how many disk changes succeed before the failure. A save goes through
    /// with three of them: cut off after 0, 1 or 2 it reports an exception and the next launch
    /// still finds 2 wins.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void AWriteCutOffAtAnyStepLeavesTheOldSaveOrTheNew(int stepsDone, int winsAfterwards)
    {
        device.Disk.ChangesLeft = stepsDone;
        var result = device.SaveWins(3);
        // The disk works again before the launch, as after a power cut, so loading and the save at
        // the end are free to change files.
        device.Disk.ChangesLeft = int.MaxValue;
        device.Launch();

        Assert.Equal(winsAfterwards == 3 ? SaveResult.Success : SaveResult.PersistenceException, result);
        Assert.Equal(winsAfterwards, device.Wins);
        Assert.Empty(device.DialogTitles);
        Assert.Equal(SaveResult.Success, device.SaveWins(4));
    }

    [Fact]
    public void TheRuntimesOwnReaderReadsTheStoredSave()
    {
        // Undoes the stored layers one at a time: the JSON record, the Ascii85 text after its
        // five-character header, the hash at the end, and the compression. What remains is read
        // with the runtime's decoder and not with the game's own code, so a mistake shared by the
        // game's writer and reader would still show.
        var record = new IsmereJsonSyncService.Record(File.ReadAllText(device.SavePath)).Data[IsmereSaveBacking.RecordKey];
        var payload = Ascii85.Decode(record, "Mk01a".Length);
        using var gzip = new GZipStream(new MemoryStream(payload[..^SaveRecordCodec.HashLength]), CompressionMode.Decompress);

        var root = NrbfDecoder.DecodeClassRecord(gzip);
        // The game is a byte array inside the outer record and holds JSON text, which is parsed
        // below.
        var game = ((SZArrayRecord<byte>)root.GetArrayRecord(nameof(MainData.GameBytes))!).GetArray();

        Assert.Equal(nameof(MainData), root.TypeName.FullName);
        // The names are compared in order, so moving or renaming a member fails the test.
        Assert.Equal(["PreferencesBytes", "MetaBytes", "IdentityBytes", "GameBytes", "TransactionBytes"], root.MemberNames);
        Assert.Equal(2, ReflectionDeserializer.DeserializeFromJSON<GameData>(Encoding.UTF8.GetString(game)).Statistics.VsWins);
    }

    [Fact]
    public void AFullDiskIsReportedAndLosesNothing()
    {
        var before = File.ReadAllText(device.SavePath);
        device.Disk.IsFull = true;

        Assert.Equal(SaveResult.PersistenceException, device.SaveWins(3));
        // Reading the flag clears it, so the second call must return false.
        Assert.True(device.Manager.CheckAndResetHadPersistenceExceptionSaving());
        Assert.False(device.Manager.CheckAndResetHadPersistenceExceptionSaving());
        Assert.Equal(before, File.ReadAllText(device.SavePath));

        device.Disk.IsFull = false;
        // The failed SaveWins left 3 in the live game, so a plain save is enough to store it.
        Assert.Equal(SaveResult.Success, device.Manager.SaveData());
        device.Launch();
        Assert.Equal(3, device.Wins);
    }

    [Fact]
    public void ATruncatedFileFallsBackToThePreviousCopyAndIsKept()
    {
        var whole = File.ReadAllBytes(device.SavePath);
        // The lengths run from an empty file to one that lacks a single byte. Each round cuts the
        // same intact bytes, and the previous copy with 1 win must survive all of them.
        foreach (var length in new[] { 0, 1, 20, whole.Length / 2, whole.Length - 3, whole.Length - 1 })
        {
            File.WriteAllBytes(device.SavePath, whole[..length]);
            device.Launch();

            Assert.Equal(1, device.Wins);
            // Files set aside in earlier rounds are still there, so the one from this round is
            // recognised by its length.
            Assert.Contains(SetAsideFiles, file => new FileInfo(file).Length == length);
        }
    }

    [Fact]
    public void ARecoveredSaveLogsItsDamagedCopyAsAWarningAndNoError()
    {
        var whole = File.ReadAllBytes(device.SavePath);
        File.WriteAllBytes(device.SavePath, whole[..(whole.Length / 2)]);
        // Marks the end of the log so far, so that only entries of the next launch are examined.
        var logged = device.Host.Log.Count;

        device.Launch();

        Assert.Equal(1, device.Wins);
        var launch = device.Host.Log.Skip(logged).ToList();
        Assert.DoesNotContain(launch, entry => entry.Level >= LogLevel.Assertion);
        Assert.Contains(launch, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("Invalid json string", StringComparison.Ordinal));
    }

    [Fact]
    public void NoFlippedBitCostsMoreThanTheLastSave()
    {
        var whole = File.ReadAllBytes(device.SavePath);
        // Index just past the five-character header and the three characters after it.
        var envelope = whole.AsSpan().IndexOf("Mk01a"u8) + 8;
        // Tests all bits up to that index and in the last four bytes, and samples the long middle
        // part to save time. Since 211 leaves a remainder of 3 when divided by 8, successive
        // samples fall on bits 0, 3, 6, 1, 4, 7, 2 and 5 of their bytes, so no bit position is
        // missed.
        var bits = Enumerable.Range(0, whole.Length * 8)
            .Where(bit => bit < envelope * 8 || bit >= (whole.Length - 4) * 8 || bit % 211 == 0);
        foreach (var bit in bits)
        {
            var damaged = whole.ToArray();
            // Bit 211, for example, is bit 3 of byte 26, so that byte is XORed with 8.
            damaged[bit / 8] ^= (byte)(1 << (bit % 8));
            File.WriteAllBytes(device.SavePath, damaged);
            device.Launch();

            // A flip in the padding of the last characters changes nothing that is read.
            Assert.True(device.Wins == 1 || (device.Wins == 2 && bit >= (whole.Length - 5) * 8), $"Bit {bit} left {device.Wins} wins");
            // Cleared in each round, or the folder would gain a file for nearly every bit tested.
            Array.ForEach(SetAsideFiles, File.Delete);
        }
    }

    [Fact]
    public void ADiskThatFillsTakesTheNextSaveInItsReserveAndTheReserveIsLaidAgainOnceThereIsRoom()
    {
        var reserve = device.SavePath + ".reserve";
        Assert.Equal(DurableFile.ReserveBytes, new FileInfo(reserve).Length);
        // From here a write of even one byte fails. FaultyDisk gives room back when a file is
        // deleted or overwritten, so the next save can succeed on the space that the reserve held.
        device.Disk.RoomLeft = 0;

        Assert.Equal(SaveResult.Success, device.SaveWins(3));
        device.Launch();
        Assert.Equal(3, device.Wins);

        // With null the disk stops counting its room, and the next save can lay the reserve at
        // full size again.
        device.Disk.RoomLeft = null;
        Assert.Equal(SaveResult.Success, device.SaveWins(5));
        Assert.Equal(DurableFile.ReserveBytes, new FileInfo(reserve).Length);
    }

    [Fact]
    public void WithBothCopiesDamagedTheGameStartsAfreshAndKeepsThem()
    {
        File.WriteAllText(device.SavePath, "first");
        File.WriteAllText(device.SavePath + ".previous", "second");

        device.Launch();
        Assert.Equal(0, device.Wins);
        // Saved twice so that both the save file and its previous copy are written anew. The
        // damaged originals must still be found afterwards.
        device.SaveWins(7);
        device.SaveWins(8);

        Assert.Equal(["Error Loading Game"], device.DialogTitles);
        var told = ((DialogMessage)device.Dialogs.GetMessageAt(0)!.Message).Message;
        Assert.Contains("If it was saved to the cloud, your progress comes back from there", told, StringComparison.Ordinal);
        // Sorted, because the order in which a directory lists its files is not guaranteed.
        Assert.Equal(["first", "second"], SetAsideFiles.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AFileThatCanBeNeitherReadNorMovedIsNeverOverwritten()
    {
        (device.Disk.UnreadablePath, device.Disk.ChangesLeft) = (device.SavePath, 0);
        // During this launch the file can be neither read nor moved aside, since no disk change is
        // allowed.
        device.Launch();
        (device.Disk.UnreadablePath, device.Disk.ChangesLeft) = (null, int.MaxValue);

        // The disk works again by now, but the file was never loaded, so saving is still refused.
        // Otherwise 9 would replace a good save; the next launch reads it and finds 2.
        Assert.Equal(SaveResult.PersistenceException, device.SaveWins(9));
        device.Launch();
        Assert.Equal(2, device.Wins);
    }

    [Fact]
    public void ASaveOfANewerVersionOrAnotherEnvironmentIsLeftAlone()
    {
        var before = File.ReadAllText(device.SavePath);

        // An older version than the one that wrote the save. It may neither load the save nor
        // write over it.
        device.Launch(version: "2.4.3");
        Assert.Equal(["Upgrade Required", "Unsafe to Load Data"], device.DialogTitles);
        Assert.Equal(SaveResult.Error, device.SaveWins(5));

        // The next launch is back on the real version, so its load error comes from the changed
        // environment alone.
        TestEnvironment.TestLevel = TestLevelType.Simple;
        device.Launch();
        Assert.Equal(["Load Error"], device.DialogTitles);
        Assert.Equal(2, device.Wins);
        // The result is not checked; what counts is that the file on disk stays the same.
        device.SaveWins(6);

        Assert.Equal(before, File.ReadAllText(device.SavePath));
    }

    [Fact]
    public void PausingSavesAndARecordThatCannotBeWrittenIsAnErrorNotACrash()
    {
        // Set without a save, so the 3 found at the end was written by the pause.
        device.Game.GameData.Statistics.VsWins = 3;
        App.SetPaused(true);
        App.SetPaused(false);
        // Makes the record impossible to write. The save must return a result instead of throwing,
        // and the stored 3 must remain.
        device.Game.GameData.Player = null!;

        Assert.Equal(SaveResult.PersistenceException, device.SaveWins(4));
        device.Launch();
        Assert.Equal(3, device.Wins);
    }

    [Fact]
    public void AResetDoesNotBringThePreviousCopyBack()
    {
        device.Manager.ResetGameWithoutSignOut();
        device.Launch();

        // A count of 1 here would mean that the previous copy had been restored after the reset.
        Assert.Equal(0, device.Wins);
        Assert.Empty(device.DialogTitles);
    }

    [Fact]
    public void TheNewestRecordOfTheLegacyDatabaseIsImportedOnce()
    {
        var database = WriteLegacyDatabase(wins: 40);

        device.Launch();
        // With the database gone, the second launch can find the 40 wins only in the game's own
        // save.
        File.Delete(database);
        device.Launch();

        Assert.Equal(40, device.Wins);
    }

    [Fact]
    public void AGameStartedAfreshAfterTheLegacyImportStaysFresh()
    {
        var database = WriteLegacyDatabase(wins: 40);
        Assert.Equal(40, device.Launch().GameData.Statistics.VsWins);

        device.Manager.ResetGameWithoutSignOut();
        device.Launch();

        Assert.Equal(0, device.Wins);
        // The import leaves the database in place, so the 0 wins show that a reset game does not
        // import it again.
        Assert.True(File.Exists(database));
    }

    [Fact]
    public void ALegacyDatabaseWithoutTheSaveIsDeletedAndTheGameStartsAfresh()
    {
        // No row has the key "Main", so there is no save in the database to import.
        var database = WriteLegacyDatabase(wins: 40, key: "Other");

        device.Launch();

        Assert.Equal(0, device.Wins);
        Assert.False(File.Exists(database));
    }

    private string WriteLegacyDatabase(int wins, string key = "Main")
    {
        var database = Path.Combine(Folders.Data, "aws_cognito_sync.db");
        // Removes the current save, so that the launch after this has the database to turn to.
        device.Manager.ResetGameWithoutSignOut();
        // Without pooling the connection releases the file when it is disposed on return, so the
        // file can then be opened or deleted.
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The wanted row is neither the first nor the newest of the table: 'older' has timestamp
        // 1, the real record 2, and a row under 'Other' has 3. The import must take the newest row
        // of its own key.
        command.CommandText = "CREATE TABLE records (dataset_name, key, value, last_modified_timestamp);"
            + "INSERT INTO records VALUES ('Main', $key, 'older', 1), ('Main', $key, $record, 2), ('Main', 'Other', 'x', 3)";
        command.Parameters.AddWithValue("$key", key);
        // The record is made on a separate backing, so these wins do not end up in the save file.
        // It also leaves the device on that other game, so callers launch again.
        command.Parameters.AddWithValue("$record", device.RecordOfAnotherDevice(() => device.SaveWins(wins)));
        command.ExecuteNonQuery();
        return database;
    }
}
