using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;
using State = GamePlay.VodiStates.State;

namespace Vessic.Tools;

/// <summary>A wedge from short of a tree, straight into its crown, pictured every fifth of a second as the ball falls through.</summary>
public sealed class TreeFlightShots : ShotSet
{
    private const int Pictures = 16;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        TreeShotSteps.AimAWedgeAtACrown(game);
        game.Picture("tree-flight-0-aiming");
        TreeShotSteps.Swing(game, TreeShotSteps.WedgePull);
        for (int i = 1; i <= Pictures && VodiControlBehaviour.Instance!.State == State.BallFlying; i++)
        {
            game.Wait(0.2f);
            game.Picture($"tree-flight-{i:00}");
        }
    }
}
