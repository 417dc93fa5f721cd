/*
 * Sends each step of finding friends through SocialEvent by name alone, without parameters, so a
 * failed request is told from a sent or cancelled one only by the event's name.
 */
namespace Analytics;

/// <summary>Events about finding friends.</summary>
public class AnalyticsEventsFriendFinder
{
    public void OpenedFriendListOverlay() => SocialEvent.Log("Friend List Overlay Opened");

    public void OpenedFriendFinderDialog() => SocialEvent.Log("Friend Finder Dialog Opened");

    public void FriendRequestCanceled() => SocialEvent.Log("Friend Request Canceled");

    public void FriendRequestNetworkError() => SocialEvent.Log("Friend Request Network Error");

    public void FriendRequestError() => SocialEvent.Log("Friend Request Error");

    public void FriendRequestSent() => SocialEvent.Log("Friend Request Sent");
}
