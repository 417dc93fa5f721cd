namespace Vessic.Journeys;

public class OpponentJourneys
{
    [Fact]
    public void A_game_of_ones_own_comes_back_disguised_however_few_avatars_are_free() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var local = SaveInstanceController.SaveGame.GameData.ClubhouseData;
        var avatars = PlayerAvatars.All();
        local.Name = "Wren";
        local.AvatarId = avatars[0].ID;
        foreach (var free in (int[])[1, 2])
        {
            foreach (var (index, avatar) in avatars.Index())
            {
                avatar.IsPremium = index >= free;
            }

            var recording = round.ToRecording("someone else");
            recording.PlayerInfo.Name = "WREN";
            recording.PlayerInfo.AvatarId = local.AvatarId;

            Assert.True(game.Service<VersusOpponentManagerControl>().EnsureOpponentNameNotLocal(recording));
            Assert.NotEqual("WREN", recording.PlayerInfo.Name);
            Assert.Equal(avatars[free - 1].ID, recording.PlayerInfo.AvatarId);
        }
    });
}
