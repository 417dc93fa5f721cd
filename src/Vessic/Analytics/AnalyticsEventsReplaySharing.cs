/*
 * Reports replay actions through SocialEvent.Log, which appends the player's rank and clubhouse
 * group to the parameters given here, so callers never pass those two themselves.
 */
namespace Analytics;

/// <summary>Events about sharing, saving and watching replays.</summary>
public class AnalyticsEventsReplaySharing
{
    public void ReplayShared(string destination) => SocialEvent.Log("Replay Shared", ("destination", destination));

    public void ReplayLinkClicked() => SocialEvent.Log("Replay Link Clicked");

    public void ReplayWatched(string source) => SocialEvent.Log("Replay Watched", ("source", source));

    public void ReplaySaved(int fullSlots) => SocialEvent.Log("Replay Saved", ("count", fullSlots));
}
