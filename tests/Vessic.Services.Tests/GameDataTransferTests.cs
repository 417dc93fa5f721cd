/*
 * Sends saves to the fixture's server through the game's own GameDataTransfer and fetches them
 * back by key. The tests cover who may ask for a recovery link, how long a key lasts, how much one
 * address may send and how a download reply is read. The constructor initializes Backend before
 * each test, and Upload and Fetch start a transfer and run the host until its callback has come.
 * Support.StaffKey is set through the static Settings, so the tests that use it end by setting it
 * to empty.
 */
using System.Text;
using System.Text.Json.Nodes;
using Trellon.Pelmar;
using Backend = Trellon.Pelmar.Pelmar;

namespace Vessic.Services.Tests;

public sealed class GameDataTransferTests : ServerFixture
{
    public GameDataTransferTests() =>
        Backend.Initialize(new PushManager(), new InboxManager([]), Settings.Get("Backend.ConfigKey"), Assets.Require<TextAsset>("DefaultAppConfig"), "", Variation);

    [Fact]
    public void A_save_sent_with_a_recovery_link_by_staff_comes_back_by_its_key_alone()
    {
        // A recovery link is given only when the game's staff key matches the server's admin key;
        // the next test shows the same upload refused with another key.
        Settings.Set("Support.StaffKey", Server.AdminKey);
        Assert.Equal(GameDataTransfer.Error.NoError, Upload(recoveryLink: true));

        // The database holds just this one upload, so the query needs no condition.
        var key = Server.Context.Database.Scalar<string>($"SELECT key FROM game_data")!;
        Assert.Equal(32, key.Length);
        Assert.Equal(("{\"save\":1}", GameDataTransfer.Error.Type.NoError), Fetch(key));

        // After two days the same key fetches nothing, and the client reports a server error just
        // as it does for a key that never existed.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal((null, GameDataTransfer.Error.Type.ServerError), Fetch(key));
        Settings.Set("Support.StaffKey", "");
    }

    [Fact]
    public void A_player_can_send_support_a_save_but_no_recovery_link()
    {
        Settings.Set("Support.StaffKey", "");
        Assert.Equal(GameDataTransfer.Error.NoError, Upload(recoveryLink: false));
        Settings.Set("Support.StaffKey", "not the staff key");

        Assert.Equal(GameDataTransfer.Error.Type.NetworkError, Upload(recoveryLink: true).ErrorType);
        // The one row is the plain upload from above; the refused one stored nothing.
        Assert.Equal(1, Server.Context.Database.Scalar<long>($"SELECT COUNT(*) FROM game_data"));
        Settings.Set("Support.StaffKey", "");
    }

    [Fact]
    public void A_guessed_key_fetches_nothing()
    {
        Assert.Equal((null, GameDataTransfer.Error.Type.ServerError), Fetch("00000000000000000000000000000000"));
    }

    [Fact]
    public void One_address_keeps_only_so_much_and_another_address_is_not_held_to_its_bound()
    {
        Assert.Equal(GameDataTransfer.Error.NoError, Upload(recoveryLink: false));
        // What the address may still send after the first save. The row inserted below takes all
        // but 5 bytes of it, so even the same small save no longer fits, without the test having
        // to send the whole allowance.
        var room = GameDataTransfers.MaxBytesPerAddress - Server.Context.Database.Scalar<long>($"SELECT bytes FROM address_allowance");
        var until = Server.Context.NowMilliseconds + (long)TimeSpan.FromDays(30).TotalMilliseconds;
        Server.Context.Database.Execute($"INSERT INTO address_allowance VALUES ('game data', '127.0.0.1', 'what the rest sent', {room - 5}, {until})");

        var refused = Upload(recoveryLink: false);
        Assert.Equal(GameDataTransfer.Error.Type.ServerError, refused.ErrorType);
        Assert.Contains("Too many saves were sent from this address", refused.Detail, StringComparison.Ordinal);
        Assert.Equal(1, Server.Context.Database.Scalar<long>($"SELECT COUNT(*) FROM game_data"));

        // Goes out from another address, so it is framed by hand instead of through Upload, and
        // must be taken although the first address is full.
        var kept = JsonNode.Parse(SecondAddress.Send(WebRequest.Post(Server.Url + "/uploadGameData", UploadBody("{\"save\":2}"), "application/octet-stream")).Text)!;
        Assert.Equal(("{\"save\":2}", GameDataTransfer.Error.Type.NoError), Fetch(kept["gameDataKey"]!.GetValue<string>()));

        // The inserted row runs for 30 days, so a day later the address has room again.
        Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(GameDataTransfer.Error.NoError, Upload(recoveryLink: false));
    }

    [Theory]
    [InlineData(new byte[] { 7, 0, 0, 0, 1, 9, 2, 0, 0, 0, 2, 65, 66, 0 }, "AB", GameDataTransfer.Error.Type.NoError)]
    [InlineData(new byte[] { 1, 0, 0, 0, 3, 0, 1, 78, 2, 0, 0, 0, 1, 65, 0 }, null, GameDataTransfer.Error.Type.ServerError)]
    public void A_download_reply_gives_its_first_known_object(byte[] reply, string? data, GameDataTransfer.Error.Type outcome)
    {
        var (bytes, error) = GameDataTransfer.ReadDownloadReply(reply);

        // Missing bytes stay null instead of becoming an empty string, which keeps a failed read
        // apart from an empty save.
        Assert.Equal((data, outcome), (bytes is null ? null : Encoding.UTF8.GetString(bytes), error!.Value.ErrorType));
    }

    /// <summary>
    /// The nullable tells "no answer yet" from an answer, which NoError alone could not do.
    /// </summary>
    private GameDataTransfer.Error Upload(bool recoveryLink)
    {
        GameDataTransfer.Error? sent = null;
        GameDataTransfer.Instance.TransferToServer(Encoding.UTF8.GetBytes("{\"save\":1}"), false, true, recoveryLink, error => sent = error);
        Host.RunUntil(() => sent is not null);
        return sent!.Value;
    }

    /// <summary>An upload as the game frames it: the backend's header, then no flags, the save's length and the save, packed.</summary>
    private static byte[] UploadBody(string save)
    {
        // The length is counted in bytes and written with the highest byte first: {"save":2} has
        // 10 bytes and gives 0, 0, 0, 10. The five header bytes stay outside the compressed part.
        var data = Encoding.UTF8.GetBytes(save);
        var length = new byte[sizeof(int)];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        return [5, 0, 0, 0, .. Trellon.Util.GZipUtil.Compress([0, 0, .. length, .. data])];
    }

    private (string?, GameDataTransfer.Error.Type) Fetch(string key)
    {
        (byte[]? Data, GameDataTransfer.Error Error)? got = null;
        GameDataTransfer.Instance.TransferFromServer(key, (data, error) => got = (data, error));
        Host.RunUntil(() => got is not null);
        return (got!.Value.Data is { } data ? Encoding.UTF8.GetString(data) : null, got.Value.Error.ErrorType);
    }
}
