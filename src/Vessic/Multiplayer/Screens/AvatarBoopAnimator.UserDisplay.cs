/*
 * Puts one person's details into the avatar, labels and clubhouse badge of a side of the reveal.
 * Both public methods end in SetUser, which replaces what the previous entry showed, so one
 * display can serve face after face. The route for a player without a login first builds an entry
 * from the save and then passes it there.
 */
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu;

public sealed partial class AvatarBoopAnimator
{
    /// <summary>One side of the reveal.</summary>
    public sealed class UserDisplay
    {
        private const string Concealed = "-----";

        public AvatarImage AvatarImage = null!;
        public Label Name = null!;
        public Label ClubhouseName = null!;
        public Image ClubhouseIcon = null!;
        public Label Level = null!;
        public Label Rank = null!;

        public void SetUser(NameAvatar entry, bool displayLevelAndRank)
        {
            VideDizora config = VideDizora.Instance;
            AvatarImage.LoadAvatar(config.PlayerAvatars.FromId(entry.AvatarID), entry.PlayerId, entry.OverridenLeaderboardRank);
            Name.Text = entry.Name;
            // A blank or missing clubhouse name hides the label and the icon together; their old
            // contents are not overwritten, just out of sight.
            bool hasClubhouse = !string.IsNullOrWhiteSpace(entry.ClubhouseName);
            ClubhouseName.SceneObject.SetActive(hasClubhouse);
            ClubhouseIcon.SceneObject.SetActive(hasClubhouse);
            if (hasClubhouse)
            {
                ClubhouseName.Text = entry.ClubhouseName!;
                config.ClubhouseLogos.LoadSprite(entry.ClubhouseIcon, ClubhouseIcon);
            }

            // The clamp shows a level of 0 as 1, and one above MaxLevel as MaxLevel.
            Level.Text = displayLevelAndRank ? Figure("Level", Math.Clamp(entry.Level, 1, ExperienceManager.MaxLevel), sprite: 11) : Concealed;
            Rank.Text = displayLevelAndRank ? Figure("Rank", entry.Rank, sprite: 10) : Concealed;
        }

        public void SetLocalUserWithoutLogin(SaveGame save)
        {
            string rank = save.MatchmakingManager.CurrentDisplayRank.DisplayShort;
            var entry = new NameAvatar("You", save.GameData.ClubhouseData.AvatarId, null, null, null, save.Experience.Level, rank, -1);
            SetUser(entry, displayLevelAndRank: true);
        }

        private static string Figure(string name, object value, int sprite) =>
            $"{name}  <size=80><b>{value}</b></size><size=120><voffset=-20><sprite={sprite}></voffset></size>";
    }
}
