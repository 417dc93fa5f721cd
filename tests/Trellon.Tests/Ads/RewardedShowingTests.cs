/*
 * Checks how an IncentivizedVideoLoader turns a film source's reports into a result for its
 * caller. The loader gets the Film below, whose events the tests raise through Report, and the
 * message queues from a container filled by TrellonInstaller. Reports are sent after LoadVideo,
 * with a host step to let them take effect, and the tests then look at the results and at the
 * queued messages.
 */
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Ads;

public sealed class RewardedShowingTests : HostedTest
{
    private readonly ServiceContainer container = new();
    private readonly Film film = new();

    public RewardedShowingTests() => new TrellonInstaller().Install(container);

    /// <summary>
    /// Resolved anew at each use, so the tests need the container to hand out one shared manager:
    /// they look here for messages that the loader queued.
    /// </summary>
    private MessageQueueManager Queues => container.Resolve<MessageQueueManager>();

    /// <summary>What the film source reports, in order, and the one result that the showing hands over.</summary>
    [Theory]
    [InlineData("opened,rewarded,closed", IncentivizedAdResult.Completed)]
    [InlineData("opened,closed,rewarded", IncentivizedAdResult.NotCompleted)]
    [InlineData("opened,closed", IncentivizedAdResult.NotCompleted)]
    [InlineData("opened,rewarded,closed,closed", IncentivizedAdResult.Completed)]
    [InlineData("failed 524,opened,rewarded,closed", IncentivizedAdResult.NoMoreAvailable)]
    [InlineData("failed 509", IncentivizedAdResult.ContentUnavailable)]
    [InlineData("cancelled,opened,rewarded,closed", IncentivizedAdResult.Canceled)]
    public void A_showing_hands_over_one_result_and_pays_only_for_a_reward_before_the_close(string reports, IncentivizedAdResult expected)
    {
        // A list rather than a single value, so that a second callback would show. With
        // "opened,rewarded,closed,closed" it must still hold one Completed.
        List<IncentivizedAdResult> results = [];
        var showing = Showing().Initialize("Retry Challenge", results.Add);
        showing.LoadVideo();
        Host.Run(0.2f);
        // The showing has put up one system message by now; it must be gone again once the result
        // is given.
        Assert.Equal(1, Queues.SystemMessages.NumberOfMessages);

        foreach (var report in reports.Split(','))
        {
            Report(showing, report);
            // A frame passes between reports, so in "opened,closed,rewarded" the close is dealt
            // with before the reward arrives, and the result is NotCompleted.
            Host.Step();
        }

        Assert.Equal([expected], results);
        Assert.Equal(expected, showing.Result);
        Assert.False(Queues.SystemMessages.HasQueuedMessages);
    }

    [Theory]
    [InlineData(DialogResult.Yes, "", 2)]
    [InlineData(DialogResult.No, "False", 1)]
    public void No_film_offers_a_retry_of_the_same_showing_and_a_cancel_that_pays_nothing(DialogResult answer, string paid, int shows)
    {
        // Holds whether the player is paid. After Yes it stays empty, because the same showing is
        // still running with a second ShowAd; after No it holds one false, joined below as
        // "False".
        List<bool> answers = [];
        var showing = Showing().Initialize("Speed Up", answers.Add);
        showing.LoadVideo();
        Report(showing, "failed 524");
        Host.Step();

        var dialogs = Queues.GameMessages;
        Assert.Equal("Content Unavailable", (dialogs.GetMessageAt(0)?.Message as DialogMessage)?.Title);
        // Removing the dialog with a result plays the part of the user pressing that button.
        dialogs.Remove(dialogs.GetMessageAt(0)!.Message, answer);
        Host.Step();

        Assert.Equal(paid, string.Join(",", answers));
        Assert.Equal(shows, film.Shows);
    }

    private IncentivizedVideoLoader Showing() => new(film, Queues, ThreadingUtil.Instance);

    /// <summary>
    /// A report is a word with an optional code: "failed 524" becomes NoMoreAvailable and another
    /// code ContentUnavailable. "cancelled" goes to the showing itself, the others to the film. An
    /// unknown word does nothing.
    /// </summary>
    private void Report(IncentivizedVideoLoader showing, string report)
    {
        switch (report.Split(' '))
        {
            case ["opened"]:
                film.Opened();
                break;
            case ["rewarded"]:
                film.Rewarded();
                break;
            case ["closed"]:
                film.Closed();
                break;
            case ["cancelled"]:
                showing.CancelLoad();
                break;
            case ["failed", var code]:
                film.Failed(code == "524" ? IncentivizedAdResult.NoMoreAvailable : IncentivizedAdResult.ContentUnavailable);
                break;
        }
    }

    private sealed class Film : IVideoLoader
    {
        /// <summary>
        /// The film does not raise this event, so the empty accessors drop the handlers instead of
        /// storing them.
        /// </summary>
        public event Action? OnStartedLoad { add { } remove { } }

        public event Action? OnLoaded { add { } remove { } }

        public event Action<IncentivizedAdResult>? OnAdFailedToLoad;

        public event Action? OnAdOpened;

        public event Action? OnAdClosed;

        public event Action? OnAdRewarded;

        public int Shows { get; private set; }

        /// <summary>
        /// Not ready, so the loader cannot take a film as already waiting.
        /// </summary>
        public bool Ready => false;

        public void Initialize(object init, bool preloadAd)
        {
        }

        public void ShowAd(string adPointName) => Shows++;

        public void CancelShowAd()
        {
        }

        public void Opened() => OnAdOpened?.Invoke();

        public void Rewarded() => OnAdRewarded?.Invoke();

        public void Closed() => OnAdClosed?.Invoke();

        public void Failed(IncentivizedAdResult result) => OnAdFailedToLoad?.Invoke(result);
    }
}
