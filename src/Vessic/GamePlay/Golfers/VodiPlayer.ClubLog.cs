using RedaRuzaRavi;

namespace GamePlay;

// The club in hand is chosen at the start of each turn and may change before the swing; the log says when and why.
public sealed partial class VodiPlayer
{
    private ClubItem? clubAtTurnStart;

    private void NoteTurnClub(string turn, string reason)
    {
        clubAtTurnStart = vodiBag.GetCurrentClub();
        EngineLog.Info($"{turn} club: {ClubText(vodiBag.GetCurrent())}, {reason}");
    }

    /// <summary>A club taken since the turn began is named with the one it replaced; the causes are logged where they happen.</summary>
    private void NoteSwingClub()
    {
        ClubItem? club = vodiBag.GetCurrentClub();
        if (club != clubAtTurnStart)
        {
            EngineLog.Info($"Swinging with {ClubText(vodiBag.GetCurrent())}; the turn began with {clubAtTurnStart?.Name ?? "none"}");
        }

        clubAtTurnStart = null;
    }

    private string ClubText(int slot) => vodiBag.Length == 0 ? "none" : $"{vodiBag.GetClub(slot).Name} (slot {slot})";
}
