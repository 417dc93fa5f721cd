/*
 * Covers a recovery link from the check of its URL, through the wait for sign-in, to the alert
 * that tells the player what went wrong. The tests of the alerts hand bytes and an error straight
 * to ShowOutcome, so they need no download. Alerts are read from the message queue of the device's
 * latest launch. A test that launches again must therefore give `recovery` the new queue's
 * manager, as the constructor does for the first.
 */
using System.Text;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using static Trellon.Saving.AbstractSaveManager;
using Type = Trellon.Pelmar.GameDataTransfer.Error.Type;

namespace Vessic.Tests.Saving;

public sealed class RecoveryLinkTests : IDisposable
{
    /// <summary>
    /// The key is what follows the prefix, so the prefix alone makes a link without a key.
    /// </summary>
    private const string Link = RecoveryManager.DefaultRecoveryURLFormat + "some-key";
    private const string Hint = "Sign in from the settings page.";
    /// <summary>
    /// Starts with a space because it is appended to a finished sentence.
    /// </summary>
    private const string TryAgain = " Please try again or contact support for more assistance.";

    private readonly Device device = new();
    private readonly RecoveryManager recovery;

    public RecoveryLinkTests()
    {
        device.Launch();
        recovery = new SceneObject("Recovery").Add<RecoveryManager>();
        recovery.MessageQueueManager = device.Dialogs.Manager;
        recovery.HowToLogInMessage = Hint;
        Orvane.Instance.LastHandledURL = Link;
    }

    public void Dispose() => device.Dispose();

    /// <summary>
    /// The rows are a foreign scheme with a key, the right prefix with no key, and no link at all.
    /// </summary>
    [Theory]
    [InlineData("otherscheme://recovery?some-key")]
    [InlineData(RecoveryManager.DefaultRecoveryURLFormat)]
    [InlineData(null)]
    public void ALinkWithoutAKeyOfOursDoesNothing(string? link)
    {
        recovery.HandleURL(link);

        Assert.DoesNotContain("Data Recovery", device.DialogTitles);
    }

    [Fact]
    public void ALinkWaitsForSigningInAndThenDownloadsOnce()
    {
        var provider = new SlowProvider();
        // The provider's own Login does nothing, so the sign-in stays pending until Finish is
        // called.
        provider.Login(null);

        recovery.HandleURL(Link);
        Assert.DoesNotContain("Data Recovery", device.DialogTitles);

        provider.Finish();
        device.Host.Step();
        // Copied, because DialogTitles reads the queue anew at each enumeration. Without the copy
        // the last assertion would compare the queue with itself.
        var started = device.DialogTitles.ToList();
        // Signing out completes a second operation on the same provider. The link was used up by
        // the first, so no second dialog may appear.
        provider.Logout(null);
        provider.Finish();
        device.Host.Step();

        Assert.Equal(["Data Recovery"], started);
        Assert.Equal(started, device.DialogTitles);
    }

    /// <summary>
    /// Each row holds the data, the error, and the expected title and message. The first data is
    /// not valid UTF-8, while the second is readable text but no save record. The rows without data
    /// depend on the error, and null data with no error falls to the unknown case.
    /// </summary>
    public static TheoryData<byte[]?, Type, string, string> Failures => new()
    {
        { [0xC3, 0x28], Type.NoError, "Decoding Error", "The data returned by the server could not be decoded." + TryAgain },
        { "abc"u8.ToArray(), Type.NoError, "Decoding Error", $"The data returned by the server is corrupt. ({(int)ErrorCode.IncomprehensibleData})" + TryAgain },
        { null, Type.ServerError, "No Data", "The game data you are trying to load does not exist or is expired." },
        {
            null, Type.NetworkError, "Network Error",
            "A network error has occurred. Please make sure you are connected to the internet and try opening the recovery link again."
        },
        { null, Type.NoError, "Unknown Error", "An unknown error has occurred. Please try again later or contact support for more assistance." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_download_that_brings_no_usable_save_says_why_in_one_alert(byte[]? data, Type error, string title, string message)
    {
        recovery.ShowOutcome(data, new GameDataTransfer.Error(error, "detail"));

        // The whole list is compared, so a second alert would fail the test as well. The error's
        // "detail" text does not appear in the expected message.
        Assert.Equal([(title, message, "OK")], Alerts());
    }

    [Fact]
    public void A_save_of_another_account_or_of_a_newer_version_says_what_the_player_must_do_first()
    {
        var (ann, bob) = (new SignedInProvider("ann"), new SignedInProvider("bob"));
        // Ann's account is linked inside the play action, so the link is part of the record saved
        // right after it.
        var annsRecord = device.RecordOfAnotherDevice(() => LinkAccount(ann));
        var (driver, wedge) = (device.Item<ClubItem>("Driver"), device.Item<ClubItem>("Wedge"));
        // Added after Ann's record is made and before the newer one, so it affects the second
        // record and leaves the first without it.
        device.Config.UserDataUpgradeSet.clubUpgrades = [new(driver, wedge, 20500)];
        var newerRecord = device.RecordOfAnotherDevice(() => { }, version: "2.5.0");
        // Making the two records left the device on version 2.5.0. This launch returns it to an
        // older version, which must refuse the newer record.
        device.Launch(version: "2.4.4");
        // Bob is the one signed in, so Ann's record belongs to another account.
        device.Manager.AddIdentityProvider(bob);
        // The launch above made a new message queue, and alerts sent to the constructor's queue
        // would not show up in Alerts.
        recovery.MessageQueueManager = device.Dialogs.Manager;

        recovery.ShowOutcome(Encoding.UTF8.GetBytes(annsRecord), GameDataTransfer.Error.NoError);
        recovery.ShowOutcome(Encoding.UTF8.GetBytes(newerRecord), GameDataTransfer.Error.NoError);

        Assert.Equal(
            [
                ("Sign in to restore",
                    "This data is associated with the account for ANN. You must sign into this account before you can load this recovery data. " + Hint, "OK"),
                ("Upgrade Required.", "You must upgrade to the latest version of the application before you can load this data", "OK"),
            ],
            Alerts());
    }

    /// <summary>
    /// Reads the alerts in queue order without answering them. The cast is strict: a message of
    /// another kind makes the test fail with an exception, whereas DialogTitles gives null for it.
    /// </summary>
    private List<(string?, string?, string?)> Alerts() =>
    [
        .. Enumerable.Range(0, device.Dialogs.NumberOfMessages)
            .Select(i => (DialogMessage)device.Dialogs.GetMessageAt(i)!.Message)
            .Select(alert => (alert.Title, alert.Message, alert.Yes)),
    ];

    private void LinkAccount(IdentityProvider provider)
    {
        // Turns the callback into a task that the host can be run for. SetResult throws if the
        // callback comes twice.
        var result = new TaskCompletionSource<SyncResult>();
        device.Manager.LinkAccount(provider, result.SetResult);
        Assert.Equal(SyncResult.Success, device.Host.Await(result.Task));
    }

    /// <summary>Signs in and out only when told to.</summary>
    private sealed class SlowProvider() : IdentityProvider("Slow", "Slow", "slow")
    {
        public override string Identity => "slow";

        public override string HumanReadableIdentity => "SLOW";

        public override string Token => "slow";

        public void Finish()
        {
            // One method completes both operations: a pending sign-in becomes Authenticated, and
            // any other state, such as a pending sign-out, ends as NotAuthenticated.
            var signedIn = AuthenticationState == State.SigningIn ? State.Authenticated : State.NotAuthenticated;
            FinishedOperation(null, signedIn, State.NotAuthenticated);
        }

        protected override void Login()
        {
        }

        protected override void RestorePreviousSession() => RestorePreviousSessionFinished(null);

        protected override void Logout()
        {
        }
    }
}
