using System.Text;

namespace Vessic.Services.Tests;

public sealed class DamagedDatabaseTests : ServerFixture, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vodi-services-");

    void IDisposable.Dispose()
    {
        Dispose();
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("not a database at all")]
    [InlineData("SQLite format 3\0 and then nothing that SQLite could read")]
    public void A_damaged_database_is_set_aside_whole_and_the_services_start_afresh(string content)
    {
        var path = Path.Combine(_folder.FullName, "services.db");
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(content + new string('x', 8192)));
        var damaged = File.ReadAllBytes(path);

        using (var server = Start())
        {
            Assert.Equal(path + ".damaged-1", server.DamagedDatabase);
            Assert.Equal(damaged, File.ReadAllBytes(server.DamagedDatabase!));
            Assert.Equal(200, Send(new WebRequest(server.Url + "/reachability.txt")).StatusCode);
        }

        using var again = Start();
        Assert.Null(again.DamagedDatabase);
        Assert.False(File.Exists(path + ".damaged-2"));
    }

    [Fact]
    public void An_empty_database_is_damaged_too_and_set_aside_with_its_notice()
    {
        var path = Path.Combine(_folder.FullName, "services.db");
        File.WriteAllBytes(path, []);

        using (var server = Start())
        {
            Assert.Equal(path + ".damaged-1", server.DamagedDatabase);
            Assert.Equal(0, new FileInfo(server.DamagedDatabase!).Length);
            Assert.Equal(200, Send(new WebRequest(server.Url + "/reachability.txt")).StatusCode);
        }

        using var again = Start();
        Assert.Null(again.DamagedDatabase);
    }

    [Fact]
    public void A_sound_database_is_kept()
    {
        using (Start())
        {
        }

        using var again = Start();
        Assert.Null(again.DamagedDatabase);
        Assert.Single(_folder.GetFiles("services.db*"), file => file.Name == "services.db");
    }

    [Fact]
    public void A_start_on_an_address_already_taken_fails_and_leaves_its_database_closed()
    {
        var taken = Server.Url;

        Assert.ThrowsAny<IOException>(() => new ServicesServer(Options() with { ListenUrl = taken }));

        Assert.Empty(OpenFilesIn(_folder));
        using var again = Start();
        Assert.Null(again.DamagedDatabase);
    }

    private static List<string> OpenFilesIn(DirectoryInfo folder) =>
        [.. new DirectoryInfo("/proc/self/fd").GetFiles().Select(link => link.LinkTarget ?? "").Where(target => target.StartsWith(folder.FullName, StringComparison.Ordinal))];

    private ServerOptions Options() => new(_folder.FullName, Folders.Content, Settings.Get) { UtcNow = () => Clock.UtcNow };

    private ServicesServer Start() => new(new ServerOptions(_folder.FullName, Folders.Content, Settings.Get) { UtcNow = () => Clock.UtcNow });
}
