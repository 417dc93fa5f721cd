/*
 * Supplies neutral answers for the hooks of a challenge rule, so that a kind such as ResetToTee
 * needs a single override. The hooks cover the verdict, progress texts, club legality, hole
 * loading, time limit and tee reset.
 */
using GamePlay;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi.Challenges;

/// <summary>One rule of a challenge. Each kind overrides only the hooks it changes; the answers here change nothing.</summary>
public class Requirement : Item, IRequirement
{
    public bool isInvalidForServerUpload;

#pragma warning disable IDE1006 // the name that recorded games and the console know it by
    public string name => Name;
#pragma warning restore IDE1006

    /// <summary>
    /// Reads and writes the public field, so a value set through either shows in both.
    /// </summary>
    public bool IsInvalidForServerUpload
    {
        get => isInvalidForServerUpload;
        set => isInvalidForServerUpload = value;
    }

    public virtual bool CheckForSuccess(GameContext context, GameRecord record) => true;

    public virtual bool CheckForFailure(GameContext context, GameRecord record) => false;

    public virtual string GetOtherTitle(GameContext context) => "";

    public virtual string GetOtherProgress(GameContext context, GameRecord record) => "";

    public virtual string GetParProgress(GameContext context, GameRecord record) => "";

    public virtual string GetTimerProgress(GameRecord record) => "";

    public virtual string GetTournamentProgress(GameContext context) => "";

    public virtual bool IsClubLegal(ClubItem club) => true;

    public virtual void OnHoleLoaded(GameContext context)
    {
    }

    /// <summary>
    /// Separate from OnHoleLoaded: a rule that alters the hole itself, as Reverse does, overrides
    /// both so that replays match.
    /// </summary>
    public virtual void OnHoleLoadedForReplay(GameContext context)
    {
    }

    /// <summary>
    /// Any value not above 0 means no limit to ChallengeControl.CountRemainingTime.
    /// </summary>
    public virtual float GetTimeLimit() => -1f;

    public virtual bool DoResetToTee() => false;
}
