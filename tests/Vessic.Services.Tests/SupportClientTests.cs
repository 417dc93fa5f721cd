/*
 * Drives AppSupportClient against the fixture's server, from building a request to reading the
 * stored ticket back as staff would. Support.Url is set at the start of every test, before the
 * client or its address check is used, because both work from that setting. Attachments are real
 * files in a temporary folder, so the client reads them from disk as it would in the game.
 */
using System.Text.Json.Nodes;
using Trellon.Support;

namespace Vessic.Services.Tests;

public sealed class SupportClientTests : ServerFixture
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void A_ticket_arrives_with_its_files_whole_and_leaves_out_empty_and_missing_ones()
    {
        Settings.Set("Support.Url", Server.Url);
        // Five paths go in and two files come out: the zero-length file and the two paths with
        // nothing on disk are dropped without failing the ticket. The last path repeats the name
        // of a real file but lies in a folder that was never created.
        var request = Request("ann@example.com", "Lost my clubs")
            .AddAttachmentFile(File("save.txt", "{\"coins\":{1}}"))
            .AddAttachmentFile(File("logs.txt", "line one\nline two"))
            .AddAttachmentFile(File("empty.plist", ""))
            .AddAttachmentFile(Path.Combine(_folder, "missing.txt"))
            .AddAttachmentFile(Path.Combine(_folder, "other", "save.txt"));
        Host.Await(Client().SubmitRequestAsync(request, "lumarcvessic", CancellationToken.None));

        var ticket = JsonNode.Parse(Staff("/appsupport/tickets"))!.AsArray().Single()!["ticket"]!;
        Assert.Null(ticket["errors"]);
        // A ticket holds only keys, so each one is exchanged for the file's name and base64
        // content. Comparing the list in order also shows that the files keep the order in which
        // they were attached.
        var contents = ticket["attachments"]!.AsArray().Select(key => JsonNode.Parse(Staff("/appsupport/attachment?key=" + key))!)
            .Select(file => (file["name"]!.GetValue<string>(), System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(file["content"]!.GetValue<string>()))));
        Assert.Equal([("save.txt", "{\"coins\":{1}}"), ("logs.txt", "line one\nline two")], contents);
    }

    [Fact]
    public void A_refusal_reaches_the_player_without_its_marker()
    {
        Settings.Set("Support.Url", Server.Url);

        var refusal = Assert.Throws<AppSupportValidationException>(() => Host.Await(Client().SubmitRequestAsync(Request("no address", "Help"), "lumarcvessic", CancellationToken.None)));

        // Full equality is needed here: a marker left before or after the sentence would still
        // pass a Contains check.
        Assert.Equal("email is not an address.", refusal.Message);
    }

    /// <summary>
    /// Scheme, host and port must match the setting, while letter case and path do not matter: port
    /// 5171 and https both fail, /elsewhere passes. Text that is no address gives false instead of
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5170/appsupport/upload", true)]
    [InlineData("HTTP://127.0.0.1:5170/elsewhere", true)]
    [InlineData("http://127.0.0.1:5171/appsupport/upload", false)]
    [InlineData("https://127.0.0.1:5170/appsupport/upload", false)]
    [InlineData("http://attacker.example/appsupport/upload", false)]
    [InlineData("not an address", false)]
    public void Files_go_only_to_the_configured_help_desk(string slotUrl, bool allowed)
    {
        Settings.Set("Support.Url", "http://127.0.0.1:5170");

        Assert.Equal(allowed, AppSupportClient.IsSupportAddress(slotUrl));
    }

    private static AppSupportSubmitRequest Request(string email, string subject) => new AppSupportSubmitRequest(email)
        .WithName("Ann").WithGame("Vodi Quallop").WithAppVersion("1.0").WithDevice("desktop").WithOsVersion("linux")
        .WithSubject(subject).WithMessage("Please help.").WithPelmarID("42");

    private AppSupportClient Client() => new(Http, () => null);

    private string File(string name, string content)
    {
        var path = Path.Combine(_folder, name);
        System.IO.File.WriteAllText(path, content);
        return path;
    }

    private string Staff(string pathAndQuery) => Send(PathSigned("GET", pathAndQuery, "", Server.AdminKey)).Text;
}
