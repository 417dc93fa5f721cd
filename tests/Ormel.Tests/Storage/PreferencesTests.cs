/*
 * Exercises how Preferences recovers from damaged or missing files, against real files in a
 * temporary folder made for each test. SaveProfile writes through the static Preferences, the test
 * then spoils or moves the files, and a second Folders.UseData on the same folder makes the next
 * read come from disk instead of memory.
 */
namespace Ormel.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("ormel-preferences-").FullName;

    public PreferencesTests() => Folders.UseData(folder);

    private string FilePath => Path.Combine(folder, "preferences.json");

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("{\"Baas.ProfileId\": \"ann\", \"cut off")]
    [InlineData("")]
    [InlineData("{\"Baas.ProfileId\": 7}")]
    public void A_damaged_file_gives_way_to_its_previous_copy_and_is_kept(string damage)
    {
        // The second save turns the first file into the previous copy, so "ann" can only come from
        // that copy and "ann, later" only from the damaged file or from memory.
        SaveProfile("ann");
        SaveProfile("ann, later");
        File.WriteAllText(FilePath, damage);

        Folders.UseData(folder);

        Assert.Equal("ann", Preferences.GetString("Baas.ProfileId"));
        Assert.False(Preferences.StartedAfresh);
        Assert.Contains("previous copy is used", Preferences.Recovery, StringComparison.Ordinal);
        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged-1"));
    }

    [Fact]
    public void With_both_copies_damaged_the_preferences_start_afresh_and_keep_both()
    {
        SaveProfile("ann");
        SaveProfile("ann, later");
        File.WriteAllText(FilePath, "{");
        // The two damages differ so that the last assertion can tell which file was kept under
        // which name.
        File.WriteAllText(FilePath + ".previous", "[");

        Folders.UseData(folder);

        Assert.Equal("", Preferences.GetString("Baas.ProfileId"));
        Assert.True(Preferences.StartedAfresh);
        Assert.Equal(["{", "["], [File.ReadAllText(FilePath + ".damaged-1"), File.ReadAllText(FilePath + ".previous.damaged-1")]);
    }

    [Fact]
    public void A_write_cut_off_between_its_renames_reads_the_copy_that_is_left()
    {
        SaveProfile("ann");
        // Leaves the folder as a save would between moving the old file aside and naming the new
        // one. Reading the copy then counts as normal, so Recovery stays null.
        File.Move(FilePath, FilePath + ".previous");

        Folders.UseData(folder);

        Assert.Equal(("ann", null), (Preferences.GetString("Baas.ProfileId"), Preferences.Recovery));
    }

    [Fact]
    public void Only_the_user_may_read_the_file_and_its_copy()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The file starts out readable by group and others, and the save must narrow it as it
        // becomes the previous copy.
        File.WriteAllText(FilePath, "{}");
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        SaveProfile("ann");

        var owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal([owner, owner], [File.GetUnixFileMode(FilePath), File.GetUnixFileMode(FilePath + ".previous")]);
    }

    private static void SaveProfile(string profile)
    {
        Preferences.SetString("Baas.ProfileId", profile);
        Preferences.Save();
    }
}
