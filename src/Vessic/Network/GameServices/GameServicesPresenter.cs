/*
 * Turns calls on the presenter interface into windows, creating a fresh instance from a template
 * under its own transform and filling it at once. While it exists it is reachable through the
 * static DesktopGameServices.Presenter, set in OnCreate and released in OnDestroy.
 */
using Audio;
using Platform.GameServices;
using Trellon.DependencyInjection;

namespace Network;

/// <summary>Draws the game services' screens above the game: their achievements, their leaderboards, and the notice of an unlock.</summary>
public sealed class GameServicesPresenter : Component, IGameServicesPresenter, IInjectOnLoad
{
    public Template<GameServicesAchievementsWindow> AchievementsWindow = null!;
    public Template<GameServicesLeaderboardsWindow> LeaderboardsWindow = null!;
    public Template<GameServicesUnlockNotice> UnlockNotice = null!;
    public AudioFile? UnlockSound;

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    public void PresentAchievements(IReadOnlyList<(GameServicesAchievementDescription Description, double Percent)> achievements) =>
        AchievementsWindow.Instantiate(Transform).Show(achievements);

    public void PresentLeaderboards(IReadOnlyList<(GameServicesLeaderboard Board, IReadOnlyList<(GameServicesScore Score, string Name)> Scores)> boards) =>
        LeaderboardsWindow.Instantiate(Transform).Show(boards);

    public void PresentUnlocked(GameServicesAchievementDescription achievement)
    {
        UnlockNotice.Instantiate(Transform).Show(achievement);
        // The sound is optional: without an injected audio manager the notice still appears.
        AudioManager?.PlaySound(UnlockSound);
    }

    protected override void OnCreate() => DesktopGameServices.Presenter = this;

    protected override void OnDestroy()
    {
        // Another presenter may have registered itself since, and clearing the slot without this
        // check would disconnect that one.
        if (DesktopGameServices.Presenter == this)
        {
            DesktopGameServices.Presenter = null;
        }
    }
}
