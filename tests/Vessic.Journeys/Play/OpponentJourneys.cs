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

    [Fact]
    public void An_opponents_marker_never_covers_the_flags_distance() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var covered = new List<string>();
        foreach (var rival in HousePool.Read("Mossbend").Where(each => each.Hole == PlaySteps.FirstHole).Take(4).ToList())
        {
            game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], rival));
            for (var hasTurn = game.WaitForTurn(); hasTurn; hasTurn = game.WaitForTurn())
            {
                game.Wait(1);
                if (CoveredFlag() is { } where)
                {
                    covered.Add(where);
                    game.Picture($"covered {covered.Count}");
                }

                game.PlayShot(GolferSteps.PlanShot());
            }
        }

        Assert.Empty(covered);
    });

    /// <summary>Where a shown opponent sign lies over the shown flag sign, if one does.</summary>
    private static string? CoveredFlag()
    {
        var markers = SceneLoader.AllRoots().SelectMany(root => root.SelfAndDescendants())
            .Select(each => each.Get<LineMarker>()).OfType<LineMarker>().ToList();
        var flag = markers.Find(marker => marker.SceneObject.Name == "Flag Marker")?.GetSignArea();
        return markers.Where(marker => marker.SceneObject.Name != "Flag Marker")
            .Select(marker => marker.GetSignArea())
            .FirstOrDefault(sign => flag is { } shown && sign is { } other && shown.Overlaps(other))?.ToString();
    }
}
