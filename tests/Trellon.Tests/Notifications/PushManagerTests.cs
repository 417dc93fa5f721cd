/*
 * Checks how the push switch is kept in preferences and how it drives the topic subscription, the
 * token and the log. The state outlives a PushManager, because it sits in Preferences and
 * PushMessaging, so building a second manager plays the part of a restart.
 */
using Platform.Suite;
using Trellon.Pelmar;
using Trellon.Tests.Core;

namespace Trellon.Tests.Notifications;

public sealed class PushManagerTests : HostedTest
{
    [Theory]
    [InlineData("True", true)]
    [InlineData(" true ", true)]
    [InlineData("false", false)]
    [InlineData("FALSE", false)]
    [InlineData("1", false)]
    [InlineData(null, false)]
    public void The_switch_is_on_only_for_a_true_text(string? stored, bool on)
    {
        // For null the key is left unset, which shows that a missing setting reads as off.
        if (stored is not null)
        {
            Preferences.SetString(PushManager.PushesEnabledKey, stored);
        }

        Assert.Equal(on, new PushManager().PushesEnabled);
    }

    [Fact]
    public void The_first_start_turns_the_switch_on_once_and_a_player_who_turned_it_off_keeps_it_off()
    {
        var pushes = new PushManager();
        pushes.AutoEnablePushes();
        Assert.True(pushes.PushesEnabled);
        Assert.Equal(1, Preferences.GetInt(PushManager.PushesAutoEnabledKey));
        Assert.Equal(["Default"], PushMessaging.Topics);

        pushes.PushesEnabled = false;
        // The auto-enabled mark is still stored, so AutoEnablePushes leaves the player's choice
        // alone and Initialize subscribes to nothing.
        var restarted = new PushManager();
        restarted.AutoEnablePushes();
        restarted.Initialize();
        Assert.False(restarted.PushesEnabled);
        Assert.Empty(PushMessaging.Topics);

        var changes = 0;
        restarted.FirebaseTokenChanged += () => changes++;
        restarted.PushesEnabled = true;
        // Setting the same value again must neither add a second topic nor raise the event; the
        // count of one covers both settings and the token report.
        restarted.PushesEnabled = true;
        PushMessaging.ReportToken("token-2");
        Assert.Equal(("token-2", 1), (restarted.FirebaseMessagingToken, changes));
        Assert.Equal(["Default"], PushMessaging.Topics);
    }

    [Fact]
    public void A_received_token_is_kept_but_never_written_to_the_log()
    {
        var pushes = new PushManager { PushesEnabled = true };
        List<string> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry.Message);
        EngineLog.Written += Keep;
        try
        {
            PushMessaging.ReportToken("device-secret-0123456789");
        }
        finally
        {
            // The log event is static, so a handler left behind would go on collecting lines from
            // later tests.
            EngineLog.Written -= Keep;
        }

        Assert.Equal("device-secret-0123456789", pushes.FirebaseMessagingToken);
        // The line must still be written, once; only the token's readable middle may not appear in
        // it.
        var line = Assert.Single(lines, text => text.Contains("Received registration token: ", StringComparison.Ordinal));
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
    }
}
