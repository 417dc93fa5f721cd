/*
 * Checks the file browser's titles, listings, log chunks, write test and deletion against real
 * files. Each test works in a temporary folder of its own, because xUnit makes a new instance for
 * each test. Most of the screen's methods are called directly and their results read back; only
 * the deletion goes through an open window, since it depends on the stack of screens.
 */
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class FilesScreenTests : ConsoleFixture
{
    private readonly string folder = Directory.CreateTempSubdirectory("files-screen-").FullName;

    [Fact]
    public void Titles_of_up_to_45_characters_stay_and_longer_ones_lose_their_middle()
    {
        // 1 + 30 + 1 + 13 characters make exactly 45, the longest title that stays whole.
        var exact = "/" + new string('a', 30) + "/" + new string('b', 13);
        Assert.Equal(45, exact.Length);
        Assert.Equal(exact, DesignConsoleFilesScreen.TruncateMiddle(exact));

        // 6 + 20 + 22 characters make 48. Dropping the folder in the middle keeps both the start
        // and the file name.
        var longer = "/root/" + new string('c', 20) + "/folder/file-name.json";
        Assert.True(longer.Length > 45);
        Assert.Equal("/root/.../folder/file-name.json", DesignConsoleFilesScreen.TruncateMiddle(longer));
        // The last part alone is longer than 45, so not even the start of the path is kept.
        Assert.StartsWith(".../", DesignConsoleFilesScreen.TruncateMiddle("/x/" + new string('n', 50)));
    }

    [Fact]
    public void A_file_goes_to_the_log_in_chunks_of_8000_base64_characters()
    {
        var path = Path.Combine(folder, "big.bin");
        File.WriteAllBytes(path, new byte[20_000]);
        // Base64 turns each 3 bytes, or part of them, into 4 characters: 20,000 bytes make 6,667
        // groups and 26,668 characters. The fourth chunk holds the last 2,668.
        var chunks = DesignConsoleFilesScreen.Base64Chunks(path).ToList();
        Assert.Equal([0, 8000, 16000, 24000], chunks.Select(chunk => chunk.Start));
        Assert.Equal(26_668, chunks.Sum(chunk => chunk.Chunk.Length));
    }

    [Fact]
    public void An_empty_folder_says_so_and_offers_its_parent_only_with_navigation()
    {
        Assert.Equal(["<i>Directory is empty</i>"], Titles(new DesignConsoleFilesScreen(false).CreateAllEntries(folder, folder)));
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "a.txt"), "abc");
        // The parent comes first, then folders, then files with their size in bytes.
        Assert.Equal(["..", "sub", "     <b>a.txt</b> - 3b"], Titles(new DesignConsoleFilesScreen(true).CreateAllEntries(folder, folder)));
    }

    [Fact]
    public void The_write_test_reports_success_and_the_failure_it_meets()
    {
        var screen = new DesignConsoleFilesScreen(true);
        Assert.Equal("No Test Results", screen.TestResults.Text);
        // The folder does not exist yet, so the write test has to create it.
        screen.TestWriteAccess(Path.Combine(folder, "new"));
        Assert.Equal("Success! Wrote to " + Path.Combine(folder, "new", "testFile"), screen.TestResults.Text);
        Assert.Equal("Hello, file!", File.ReadAllText(Path.Combine(folder, "new", "testFile")));

        // A file in the place of the folder makes the write fail, and the message must name the
        // path that was tried.
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        screen.TestWriteAccess(Path.Combine(folder, "blocker"));
        Assert.StartsWith("Caught exception: ", screen.TestResults.Text);
        Assert.EndsWith("\nWhile writing to path: " + Path.Combine(folder, "blocker", "testFile"), screen.TestResults.Text);
    }

    [Fact]
    public void Deleting_a_file_returns_to_its_refreshed_listing_above_the_files_screen()
    {
        File.WriteAllText(Path.Combine(folder, "doomed.txt"), "x");
        var files = new DesignConsoleFilesScreen(true);
        Root.AddButton("Files", click => click.Displayer.PushScreen(files));
        var window = Open();
        Click("Files");
        files.BrowseData(folder, folder, window);
        Host.StepFrames(2);
        Click("     <b>doomed.txt</b> - 1b");
        Click("Delete File");
        Click("Delete");

        Assert.False(File.Exists(Path.Combine(folder, "doomed.txt")));
        Assert.True(Shows(".."));
        Assert.False(Shows("     <b>doomed.txt</b> - 1b"));
        // One pop must reach the files screen, so neither the page of the deleted file nor an old
        // listing may remain on the stack.
        window.PopScreen();
        Assert.Same(files, DesignConsoleDisplayer.CurrentScreen);
    }

    /// <summary>
    /// Names a control that is neither button nor text "?", so an unexpected one fails the
    /// comparison.
    /// </summary>
    private static List<string> Titles(List<DesignConsoleControl> entries) =>
        entries.Select(entry => entry switch
        {
            DesignConsoleButtonControl button => button.Title,
            DesignConsoleTextControl text => text.Text,
            _ => "?",
        }).ToList();
}
