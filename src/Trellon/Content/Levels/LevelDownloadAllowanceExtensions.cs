/*
 * Decides at call time whether a download may start; WifiOnly permits one only while a local area
 * network is in reach.
 */
using Platform.Bridge;

namespace Trellon.Util;

public static class LevelDownloadAllowanceExtensions
{
    public static bool PermitsDownloadNow(this LevelDownloadAllowance allowance) =>
        allowance == LevelDownloadAllowance.Always
        || (allowance == LevelDownloadAllowance.WifiOnly && ApplicationUtils.InternetReachability == NetworkReachability.ReachableViaLocalAreaNetwork);
}
