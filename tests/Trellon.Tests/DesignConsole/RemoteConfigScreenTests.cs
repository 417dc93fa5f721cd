/*
 * Checks the shortening of long config values: 1500 characters still fit whole, 1501 lose one and
 * gain a note, and with truncation off nothing is cut.
 */
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class RemoteConfigScreenTests
{
    [Theory]
    [InlineData(1500, true, 1500, "")]
    [InlineData(1501, true, 1500, "\n<color=#909090>(plus 1 more characters)</color>")]
    [InlineData(1501, false, 1501, "")]
    public void Long_values_are_cut_at_1500_characters_with_a_count_of_the_rest(int length, bool truncate, int kept, string note)
    {
        var value = new string('v', length);
        Assert.Equal(new string('v', kept) + note, DesignConsoleRemoteConfigScreen.Shown(value, truncate));
    }
}
