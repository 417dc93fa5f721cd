/*
 * Subscribes to the three tournament completion notifications in OnStart and reduces them to one
 * flag for the subclass to act on. The observers are kept so that OnDestroy can remove them.
 */
using Network;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Audio;

/// <summary>What the two menu players share: both react to the end of a tournament run.</summary>
public abstract class MenuSoundPlayer : SoundPlayer
{
    /// <summary>
    /// Empty until OnStart, so a player destroyed before it started has nothing to remove.
    /// </summary>
    private object[] observers = [];

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = NotificationCenter.DefaultCenter;

    protected abstract void OnTournamentRunCompleted(bool isBest);

    protected override void OnStart() => observers =
    [
        NotificationCenter.AddObserver<TournamentFirstCompletionNotification>(_ => OnTournamentRunCompleted(isBest: true)),
        NotificationCenter.AddObserver<TournamentBestCompletionNotification>(_ => OnTournamentRunCompleted(isBest: true)),
        NotificationCenter.AddObserver<TournamentNotBestCompletionNotification>(_ => OnTournamentRunCompleted(isBest: false)),
    ];

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Array.ForEach(observers, observer => NotificationCenter.RemoveObserver(observer));
    }
}
