/*
 * Picks the ids out of a notification for RequestParameters, giving 0 for a missing dictionary, a
 * missing key or a value of another type, and treats the set as complete only when all three are
 * nonzero.
 */
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The ids in a session-control notification; 0 where one is absent.</summary>
internal readonly record struct SessionIds(ulong UserID, ulong AppInstanceID, long AppConfigID)
{
    public bool AreComplete => UserID != 0 && AppInstanceID != 0 && AppConfigID != 0;

    public static SessionIds Of(Notification reply) => new(
        reply.UserInfo?.GetValueOrDefault(Pelmar.UserIDKey) as ulong? ?? 0,
        reply.UserInfo?.GetValueOrDefault(Pelmar.AppInstanceIDKey) as ulong? ?? 0,
        (reply.UserInfo?.GetValueOrDefault(Pelmar.AppConfigKey) as AppConfig)?.AppConfigID ?? 0);
}
