/*
 * Checks the retry, resume and cancel rules of AbstractVideoLoader through a small subclass that
 * counts loads and shows instead of calling an ad network. The tests report the outcome of a load
 * with Fail or Load, then step the host before reading the loader's state.
 */
using Trellon.Pelmar;
using Trellon.Tests.Core;

namespace Trellon.Tests.Ads;

public sealed class VideoLoaderTests : HostedTest
{
    private readonly Loader loader = new();

    [Fact]
    public void Failed_loads_are_retried_five_seconds_later_for_each_failure_up_to_a_minute()
    {
        List<int> delays = [];
        // The delay grows by 5 for each failure in a row: the twelfth gives 60, and the thirteenth
        // stays there.
        for (var failure = 0; failure < 13; failure++)
        {
            loader.LoadAd();
            loader.Fail();
            Host.Step();
            delays.Add(loader.FailedLoadRetryDelay);
        }

        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 60], delays);
        Assert.NotNull(loader.FailureRetryReceipt);

        // One success clears both the delay and the waiting retry.
        loader.Load();
        Host.Step();
        Assert.Equal((0, null), (loader.FailedLoadRetryDelay, loader.FailureRetryReceipt));
    }

    [Fact]
    public void Coming_back_to_the_game_with_a_retry_waiting_loads_at_once_and_only_then()
    {
        // Preloading starts the first load, which is the one counted below.
        loader.Initialize(new object(), preloadAd: true);
        loader.Fail();
        Host.Step();
        Assert.False(loader.Loading);
        Assert.Equal(1, loader.Loads);

        // A pause and return with a retry waiting loads at once and uses up the receipt, so Loads
        // becomes 2 and the next return leaves it there.
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.True(loader.Loading);
        Assert.Null(loader.FailureRetryReceipt);

        // With nothing waiting to be retried, a return leaves the loader alone.
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.Equal(2, loader.Loads);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_film_asked_for_while_loading_shows_once_it_loads_unless_cancelled(bool cancel, int shows)
    {
        // The loader is not ready, so this starts a load and remembers the wish to show;
        // CancelShowAd withdraws the wish, but the load goes on.
        loader.ShowAd("Pack Slot Speed Boost");
        Assert.True(loader.Loading);
        if (cancel)
        {
            loader.CancelShowAd();
        }

        loader.Load();
        Host.Step();
        Assert.Equal(shows, loader.Shows);
    }

    private sealed class Loader : AbstractVideoLoader
    {
        public int Shows { get; private set; }

        public int Loads { get; private set; }

        public override bool Ready => false;

        public override string AdType => "Test";

        /// <summary>
        /// Makes the base class's protected handler callable, so a test decides when a load fails.
        /// </summary>
        public void Fail() => HandleAdFailedToLoad("no fill", IncentivizedAdResult.ContentUnavailable);

        public void Load() => HandleAdLoaded();

        protected override void DoInitialize(object init)
        {
        }

        protected override void DoLoadAd() => Loads++;

        protected override void DoShowAd() => Shows++;

        protected override string GetAdNetwork() => "Test";
    }
}
