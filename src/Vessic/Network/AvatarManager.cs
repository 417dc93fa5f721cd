using RedaRuzaRavi;
using UserData;

namespace Network;

/// <summary>Tracks which of the avatars for sale the player has seen. Those that exist when a save is new count as seen.</summary>
public class AvatarManager
{
    private readonly PlayerData _playerData;
    private readonly VideDizora config;

    public AvatarManager(SaveGame saveGame, VideDizora config)
    {
        _playerData = saveGame.GameData.Player;
        this.config = config;
        RefreshCounts();
    }

    public int PremiumAvatarCountTotal { get; private set; }

    public int PremiumAvatarCountNew { get; private set; }

    public int PremiumAvatarCountNotNew { get; private set; }

    private List<Avatar> PremiumAvatars => [.. config.Inventory.GetItems<Avatar>().Where(avatar => avatar.Purchase is not null)];

    public void RefreshCounts()
    {
        List<Avatar> premium = PremiumAvatars;
        if (!_playerData.HasEverSeenPremiumAvatars)
        {
            _playerData.HasEverSeenPremiumAvatars = true;
            premium.ForEach(avatar => Mark(avatar, seen: true));
        }

        // The list may also name avatars that are no longer sold, which must not hide a new one.
        PremiumAvatarCountTotal = premium.Count;
        PremiumAvatarCountNew = premium.Count(GetAvatarNewStatus);
        PremiumAvatarCountNotNew = PremiumAvatarCountTotal - PremiumAvatarCountNew;
    }

    public bool GetAvatarNewStatus(Avatar avatar) => !_playerData.NonNewPremiumAvatars.Contains(avatar.ID);

    public void SetAvatarSeen(Avatar avatar, bool seen)
    {
        Mark(avatar, seen);
        RefreshCounts();
    }

    public void SetAllPremiumAvatarsSeen(bool seen) => PremiumAvatars.ForEach(avatar => SetAvatarSeen(avatar, seen));

    private void Mark(Avatar avatar, bool seen)
    {
        if (!seen)
        {
            _playerData.NonNewPremiumAvatars.Remove(avatar.ID);
        }
        else if (GetAvatarNewStatus(avatar))
        {
            _playerData.NonNewPremiumAvatars.Add(avatar.ID);
        }
    }
}
