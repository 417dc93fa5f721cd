using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>A wedge from short of a tree, straight into its crown, pictured every fifth of a second as the ball falls through.</summary>
public sealed class TreeFlightShots : ShotSet
{
    /// <summary>Metres short of the trunk, on the tee side of the line from it to the cup, where the ball is put.</summary>
    private const float ShortOfTheTrunk = 25f;

    /// <summary>The starter bag's wedge, the third of its four cards.</summary>
    private const int WedgeSlot = 2;

    private const float Pull = 0.5f;
    private const int Pictures = 16;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        GameContext context = TreeShotSteps.DriveOff(game);
        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        Vec3 trunk = TreeShotSteps.Trunks().Where(foot => Vec3.Distance(foot, cup) > 60f).MinBy(foot => Vec3.Distance(foot, cup));
        TreeShotSteps.PutBallAt(game, context, trunk - ((cup - trunk).WithY(0f).Normalized * ShortOfTheTrunk));
        game.ChooseClub(WedgeSlot);
        game.AimAtFlag();
        game.Wait(0.5f);
        game.Picture("tree-flight-0-aiming");
        TreeShotSteps.Swing(game, Pull);
        for (int i = 1; i <= Pictures && VodiControlBehaviour.Instance!.State == State.BallFlying; i++)
        {
            game.Wait(0.2f);
            game.Picture($"tree-flight-{i:00}");
        }
    }
}
