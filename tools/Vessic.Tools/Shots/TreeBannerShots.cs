using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>The banner after a short putt that stops just in front of a tree, the tree between the ball and the tee side.</summary>
public sealed class TreeBannerShots : ShotSet
{
    /// <summary>Metres from the trunk's foot, towards the cup, where the ball is put before the putt.</summary>
    private const float InFrontOfTheTrunk = 1.1f;

    /// <summary>The starter bag's putter, the last of its four cards.</summary>
    private const int PutterSlot = 3;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        GameContext context = TreeShotSteps.DriveOff(game);
        GameContextGameManagement play = context.GameManagement;
        TreeShotSteps.PutBallAt(game, context, InFrontOfATree(play.GroundsKeeper, play.FlagHole.HoleSurfacePoint));
        game.ChooseClub(PutterSlot);
        game.Wait(0.7f);
        game.Picture("tree-1-aiming");
        TreeShotSteps.Swing(game, 0.24f);
        game.WaitForState(State.ShotInfo);
        game.Wait(0.8f);
        game.Picture("tree-2-banner");
        game.Wait(2.5f);
        game.Picture("tree-3-banner-later");
    }

    /// <summary>The spot on the course just in front of a tree, on its side towards the cup, nearest the cup but some way off it.</summary>
    private static Vec3 InFrontOfATree(GroundsKeeperControl ground, Vec3 cup) => TreeShotSteps.Trunks()
        .Select(trunk => trunk + ((cup - trunk).WithY(0f).Normalized * InFrontOfTheTrunk))
        .Where(spot => Vec3.Distance(spot, cup) > 20f && OnCourse(ground, spot))
        .MinBy(spot => Vec3.Distance(spot, cup));

    private static bool OnCourse(GroundsKeeperControl ground, Vec3 spot)
    {
        ground.GetGroundHeight(spot, out bool onCourse);
        return onCourse;
    }
}
