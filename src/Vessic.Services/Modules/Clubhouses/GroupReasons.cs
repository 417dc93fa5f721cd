/*
 * Gives group refusals their numeric codes and builds the refusal that carries one. GroupSettings
 * throws what Refuse returns when a name or setting fails its check.
 */
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>The reason codes of group refusals that the game reacts to, and the few of the server's own.</summary>
internal static class GroupReasons
{
    public const int AlreadyApproved = 2370;
    public const int RequestWithdrawn = 2371;
    public const int RequestGone = 2372;
    public const int HappyHourLocked = 2374;
    public const int AlreadyLeft = 2376;
    public const int NoSuchGroup = 40345;
    public const int NotInGroup = 40346;
    public const int Full = 40457;
    public const int VersionMismatch = 40460;
    public const int AlreadyInGroup = 40461;
    public const int NotAllowed = 40462;
    public const int BadSettings = 40463;
    public const int OwnerMustHandOver = 40464;
    public const int RankTooLow = 40465;
    public const int NoGroupToJoin = 40468;
    public const int UserNotInGroup = 40567;

    /// <summary>
    /// Returns the refusal without throwing it, so callers write throw themselves. The status is
    /// 400 whatever the code is.
    /// </summary>
    public static Refusal Refuse(int code, string reason) => new(StatusCodes.Status400BadRequest, reason, code);
}
