/*
 * Shows the duel counters held in the save game and lets two of them be edited. The constructor
 * stores the save before building the controls, because RefreshGUI reads the counters through it.
 * A reset writes to the save data first and then builds the whole screen again.
 */
using System.Globalization;
using Network;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>The counters behind the reward for duelling friends: the boxes filled, the rewards given and when the last came.</summary>
public class DuelsScreen : DesignConsoleScreen
{
    private readonly SaveGame _saveGame;

    public DuelsScreen(SaveGame saveGame)
    {
        _saveGame = saveGame;
        RefreshGUI();
    }

    private DuelsSaveData Duels => _saveGame.GameData.DuelsSaveData;

    public void RefreshGUI()
    {
        RemoveAllControls();
        // The time is formatted once into a plain string, unlike the two fields below, which get
        // delegates, so a new value shows only after a rebuild.
        AddText("Last Reward Received At: " + Duels.DateTimeLastRewardGiven.ToString("t", CultureInfo.CurrentCulture));
        AddSpace();
        AddIntTextField(
            "Progress Toward Reward",
            () => Duels.GamesAgainstFriendsCompletedSinceLastReward,
            value => Duels.GamesAgainstFriendsCompletedSinceLastReward = value,
            int.MinValue,
            int.MaxValue);
        AddIntTextField("Rewards Received", () => Duels.FriendRewardsReceived, value => Duels.FriendRewardsReceived = value, int.MinValue, int.MaxValue);
        AddButton("Reset Rewards", ResetRewards);
    }

    private void ResetRewards()
    {
        Duels.GamesAgainstFriendsCompletedSinceLastReward = 0;
        Duels.FriendRewardsReceived = 0;
        Duels.DateTimeLastRewardGiven = DateTime.MinValue;
        RefreshGUI();
    }
}
