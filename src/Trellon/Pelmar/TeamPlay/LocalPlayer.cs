/*
 * Adds registration state and change tracking of the profile to Player, and passes requests on to
 * the session. Register throws on an empty name or key before it touches the session or the dirty
 * flag.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>The player of this device, who registers, logs in and submits scores.</summary>
public sealed class LocalPlayer(TeamPlaySession session, ulong playerID) : Player(session, playerID)
{
    public string PlayerKey { get; set; } = "";

    public LocalPlayerRegistrationState RegistrationState { get; set; }

    public bool TestPlayer { get; set; } = TestDevice.IsTestDevice();

    /// <summary>The local profile differs from what the server has.</summary>
    public bool ProfileDataDirty { get; set; }

    /// <summary>The raw profile text; a new text marks the profile as changed.</summary>
    public new string ProfileData
    {
        // Hides the parsed ProfileData of Player: through a Player reference the same name gives
        // the JSON object, here the text. Assigning RawProfileData directly also changes the text
        // but leaves ProfileDataDirty as it is.
        get => RawProfileData;
        set
        {
            if (value != RawProfileData)
            {
                RawProfileData = value;
                ProfileDataDirty = true;
            }
        }
    }

    public bool IsRegistered => RegistrationState == LocalPlayerRegistrationState.ExistingPlayer;

    public override void SetSocialNetworkID(SocialNetwork network, string id, bool isMain)
    {
        if (string.IsNullOrEmpty(id))
        {
            throw new ArgumentException("Social network ID must not be empty", nameof(id));
        }

        base.SetSocialNetworkID(network, id, isMain);
    }

    public void Register(string playerKey, TeamPlayCallback<LocalPlayer>? callback)
    {
        if (string.IsNullOrEmpty(Name))
        {
            throw new InvalidOperationException("Name is empty");
        }

        if (string.IsNullOrEmpty(playerKey))
        {
            throw new ArgumentException("playerKey must be set", nameof(playerKey));
        }

        // Cleared before the request is handed over, so that an edit made while waiting for the
        // answer sets it again.
        ProfileDataDirty = false;
        Session.Register(playerKey, callback);
    }

    public void UpdateProfile(TeamPlayCallback<LocalPlayer>? callback) => Session.UpdateProfile(callback);
}
