/*
 * Follows achievements from sign-in to the notice and the list a player would see, with
 * ScreenRecorder keeping what the services ask to present. Tests sign in, unlock or report
 * progress through AchievementsManager, and run the Host so that the services can answer. They
 * then call ShowAchievements and read the resulting percentages from Shown. SignIn waits for the
 * achievements to be reloaded, not merely for the login, because unlocking depends on the loaded
 * descriptions.
 */
using Platform.GameServices;
using Trellon.Tests.Core;

namespace Trellon.Tests.Accounts;

public sealed class PlatformAchievementsTests : HostedTest
{
    private readonly ScreenRecorder screens = new();

    public PlatformAchievementsTests() => DesktopGameServices.Presenter = screens;

    [Fact]
    public void An_unlock_after_sign_in_reaches_the_services_once_shows_their_notice_and_is_kept_for_the_next_run()
    {
        List<string> unlocked = [];
        AchievementsManager.AchievementUnlocked += unlocked.Add;
        SignIn();

        Assert.Equal(DesktopGameServices.Catalogue.Achievements.Count, AchievementsManager.AllAchievements.Count);
        // An id that is not in the catalogue is refused with false instead of an exception.
        Assert.False(AchievementsManager.UnlockAchievementOnce("no_such_achievement"));
        Assert.True(AchievementsManager.UnlockAchievementOnce("first_win"));
        // The repeat is refused at once, before the Host has taken a step in which the services
        // could confirm the first unlock.
        Assert.False(AchievementsManager.UnlockAchievementOnce("first_win"));
        Host.RunUntil(() => unlocked.Count > 0);
        // Running on past the event gives a wrongly sent second notice time to show up in
        // screens.Unlocked.
        Host.Run(0.5f);

        Assert.Equal(["first_win"], unlocked);
        Assert.Equal(["First Victory"], screens.Unlocked);
        AchievementsManager.ShowAchievements();
        Host.RunUntil(() => screens.Shown is not null);
        Assert.Equal(100, screens.Shown!.Single(entry => entry.Description.Id == "first_win").Percent);

        // Resetting the engine plays the part of a new run: the completed state checked below can
        // only come from what was kept outside it.
        Engine.Reset();
        // The same recorder is attached again, so that a second notice in the new run would reach
        // it and break the final Assert.Single.
        DesktopGameServices.Presenter = screens;
        SignIn();
        Assert.True(AchievementsManager.GetMetadata("first_win")!.Completed);
        Assert.False(AchievementsManager.UnlockAchievementOnce("first_win"));
        Assert.Single(screens.Unlocked);
    }

    /// <summary>
    /// The share is total over maximum, held between 0 and 100: 2 of 5 gives 40, 7 of 5 gives 100
    /// and -3 of 5 gives 0. A maximum of 0 allows no division and counts as complete.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 100, true)]
    [InlineData(3, 0, 100, true)]
    [InlineData(2, 5, 40, false)]
    [InlineData(-3, 5, 0, false)]
    public void Step_progress_reports_its_share_of_the_maximum_and_completes_only_at_the_end(int total, int maximum, double percent, bool completes)
    {
        List<string> unlocked = [];
        AchievementsManager.AchievementUnlocked += unlocked.Add;
        SignIn();

        // The expected share comes from total, not from the 1 passed before it: 2 of 5 must report
        // 40, not 20.
        AchievementsManager.SetOrIncrementAchievementProgress("card_collector", 1, total, maximum);
        Host.Run(0.5f);
        AchievementsManager.ShowAchievements();
        Host.RunUntil(() => screens.Shown is not null);

        Assert.Equal(percent, screens.Shown!.Single(entry => entry.Description.Id == "card_collector").Percent, 3);
        Assert.Equal(completes, AchievementsManager.GetMetadata("card_collector")!.Completed);
        Assert.Equal(completes ? ["card_collector"] : [], unlocked);
    }

    [Fact]
    public void Empty_descriptions_are_asked_again_after_doubling_waits_until_the_sixth_gives_up_with_one_reload()
    {
        var reloads = 0;
        AchievementsManager.AchievementsReloaded += () => reloads++;

        // Not signed in, the services describe nothing.
        AchievementsManager.LoadSocialAchievements();
        // The five waits add up to 62 seconds, and one more second leaves room for the sixth
        // answer.
        Host.Run(2 + 4 + 8 + 16 + 32 + 1);

        List<string> warnings = [.. Host.Log.Select(entry => entry.Message).Where(message => message.StartsWith("No achievement descriptions", StringComparison.Ordinal))];
        Assert.Equal(
            [.. new[] { 2, 4, 8, 16, 32 }.Select(delay => $"No achievement descriptions returned. Trying again in {delay} seconds."), "No achievement descriptions returned. Giving up."],
            warnings);
        // Giving up still raises the event although nothing was loaded, so code that waits for a
        // reload is released.
        Assert.Equal(1, reloads);
        Assert.Empty(AchievementsManager.AllAchievements);
    }

    [Fact]
    public void Without_a_sign_in_nothing_is_unlocked_reported_or_shown()
    {
        Assert.False(AchievementsManager.UnlockAchievementOnce("first_win"));
        AchievementsManager.UnlockAchievement("first_win");
        AchievementsManager.ShowAchievements();
        var called = false;
        // When signed out the callback is not even called with false, so a caller must not wait
        // for it.
        LeaderboardsManager.SubmitScore("trophies", 10, null, _ => called = true);
        Host.Run(0.5f);

        Assert.False(called);
        Assert.Empty(screens.Unlocked);
        Assert.Null(screens.Shown);
    }

    private void SignIn()
    {
        var reloaded = false;
        // Subscribed before Authenticate, so that the reload cannot be missed.
        AchievementsManager.AchievementsReloaded += () => reloaded = true;
        GameServices.Authenticate();
        Host.RunUntil(() => reloaded);
    }

    private sealed class ScreenRecorder : IGameServicesPresenter
    {
        public List<string> Unlocked { get; } = [];

        /// <summary>
        /// Null until a list has been presented, which is what the tests wait on. It is not cleared
        /// afterwards, so a second showing in the same test could not be awaited this way.
        /// </summary>
        public IReadOnlyList<(GameServicesAchievementDescription Description, double Percent)>? Shown { get; private set; }

        public void PresentAchievements(IReadOnlyList<(GameServicesAchievementDescription Description, double Percent)> achievements) => Shown = achievements;

        public void PresentLeaderboards(IReadOnlyList<(GameServicesLeaderboard Board, IReadOnlyList<(GameServicesScore Score, string Name)> Scores)> boards)
        {
        }

        public void PresentUnlocked(GameServicesAchievementDescription achievement) => Unlocked.Add(achievement.Title);
    }
}
