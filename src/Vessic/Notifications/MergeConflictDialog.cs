using System.Globalization;

namespace Menu;

/// <summary>Asks the player which of two saves to keep. The answer No stands for the remote one.</summary>
public class MergeConflictDialog : Component
{
    public Label LocalSummary = null!;
    public Label RemoteSummary = null!;

    public static string Describe(MainData root)
    {
        var game = root.GameData;
        var saved = root.Metadata.SaveDate.ToLocalTime().ToString("g", CultureInfo.CurrentCulture);
        return $"Level {game.Player.CurrentLevel} · {game.Statistics.VsWins} wins · {game.Matchmaking.MMR} rank points\nSaved {saved}";
    }

    public void Initialize(MainData local, MainData remote, string conflictKey)
    {
        LocalSummary.Text = Describe(local);
        RemoteSummary.Text = Describe(remote);
    }
}
