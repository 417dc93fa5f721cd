/*
 * Checks values that reach Settings through a task. A value given for Services.Url also answers
 * for Backend.Url, so the tests set the one key and read either. Settings is static, hence the
 * clearing of overrides after each test.
 */
namespace Ormel.Tests.Storage;

public sealed class SettingsTests : IDisposable
{
    private const string Address = "Services.Url";
    private const string QuotesAddress = "Backend.Url";

    public void Dispose() => Settings.ClearOverrides();

    [Theory]
    [InlineData(Address)]
    [InlineData(QuotesAddress)]
    public void A_value_still_on_its_way_is_waited_for_rather_than_read_stale(string key)
    {
        var address = RunWhenWaitedFor.Value("http://127.0.0.1:5071");
        Settings.SetLater(Address, address);
        // Guards the test: had the task already finished, the reads below would prove no waiting.
        Assert.False(address.IsCompleted);

        Assert.Equal("http://127.0.0.1:5071", Settings.Get(key));
        Assert.Equal("http://127.0.0.1:5071", Settings.Get(Address));
    }

    [Fact]
    public void A_value_set_meanwhile_wins_over_the_one_on_its_way()
    {
        var address = new TaskCompletionSource<string>();
        Settings.SetLater(Address, address.Task);

        // Set comes before the task completes, so the late result must not overwrite it.
        Settings.Set(Address, "http://elsewhere");
        address.SetResult("http://127.0.0.1:5071");

        Assert.Equal("http://elsewhere", Settings.Get(QuotesAddress));
    }
}
