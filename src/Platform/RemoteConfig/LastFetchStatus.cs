/*
 * Tells how the latest fetch ended, or Pending before any has.
 */
namespace Platform.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
