namespace Notifications;

/// <summary>An answer for some platforms in place of the usual one.</summary>
public class OverrideTextForPlatform
{
    public bool ForAndroid;
    public bool ForIOS;
    public bool ForFacebook;
    public bool ForOther;
    public string OverrideText = "";

    /// <summary>This build runs on none of the phones, so only the entries for other platforms apply to it.</summary>
    public bool AppliesHere => ForOther;
}
