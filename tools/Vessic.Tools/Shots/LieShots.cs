namespace Vessic.Tools;

/// <summary>The ball and the meter over white sand, with a bag of clubs that have abilities.</summary>
public sealed class LieShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForMenu();
        GameContext context = game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses["Thistlecay"].Holes[0]]);
        IEnumerable<ClubItem> able = VideDizora.Instance.Inventory.OfType<ClubItem>()
            .Where(club => club.ActiveAbilities.Any(ability => ability.ActiveLevel <= club.Rarity.StartLevel));
        context.ClubHand = [.. able.Take(Hand.SlotCount)];
        Array.ForEach(context.ClubHand, club => club.GainCopy(SaveInstanceController.SaveGame, 1));
        game.GoToHole(context);

        GroundsKeeperControl ground = context.GameManagement.GroundsKeeper;
        ground.FindAPositionInSurfaceList(ground.GetSurfaces(SurfaceType.Sand), out Vec3 sand);
        IBallHandler ball = context.GameManagement.VodiPlayer.GetBallHandler();
        ball.ResetToPosition(ground.RaycastGround(sand) + Vec3.Up * ball.VodiBallInfo.VisualRadius, context);
        game.WaitForTurn();
        game.ChooseClub(3);
        game.Wait(0.5f);
        game.Picture("lie-01-sand");
        game.Tap("Abilities Button");
        game.Wait(0.5f);
        game.Picture("lie-02-ability");
        game.Grab();
        game.PullTo(0.15f);
        game.Wait(0.5f);
        game.Picture("lie-03-pull");
    }
}
