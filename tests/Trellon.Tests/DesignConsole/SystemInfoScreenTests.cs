/*
 * Checks the system info screen, which turns an object's properties into lines of text by
 * reflection. One test feeds it a sample with awkward properties, the other reads the blocks that
 * its constructor adds.
 */
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class SystemInfoScreenTests : ConsoleFixture
{
    [Fact]
    public void A_block_lists_its_properties_by_name_with_null_and_failures_spelled_out()
    {
        var screen = new DesignConsoleSystemInfoScreen();
        // The constructor has already filled the screen, so only controls added after this count
        // belong to the sample.
        var before = screen.Controls.Count;
        screen.AddInfoForType(typeof(Sample), new Sample());
        var lines = screen.Controls.Skip(before).Cast<DesignConsoleTextControl>().Select(line => line.Text).ToList();

        // Zebra is declared first but listed last, which shows the sorting. The indexer appears
        // under its reflection name, Item, and an empty line closes the block.
        Assert.Equal(
        [
            "<b>Sample</b>",
            "<b>Absent</b>: null",
            "<b>Broken</b> Exception: not today",
            "<b>Item</b> getter not found",
            "<b>Zebra</b>: 3",
            "",
        ],
            lines);
    }

    [Fact]
    public void The_screen_reads_the_device_the_screen_the_app_and_the_process()
    {
        var texts = new DesignConsoleSystemInfoScreen().Controls.Cast<DesignConsoleTextControl>().Select(line => line.Text).ToList();
        // Comparing the filtered list checks the order of the headings and that each appears once.
        Assert.Equal(["<b>SystemInfo</b>", "<b>Screen</b>", "<b>App</b>", "<b>Process</b>"], texts.Where(text => text is "<b>SystemInfo</b>" or "<b>Screen</b>" or "<b>App</b>" or "<b>Process</b>"));
        Assert.Contains("<b>ProcessorCount</b>: " + Environment.ProcessorCount, texts);
    }

    private sealed class Sample
    {
        public int Zebra => 3;

        public string? Absent => null;

        /// <summary>
        /// The listed message must be this one, not that of the exception reflection wraps around
        /// it.
        /// </summary>
        public string Broken => throw new InvalidOperationException("not today");

        public int this[int index] => index;
    }
}
