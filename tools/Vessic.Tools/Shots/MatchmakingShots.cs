/*
 * Runs the matchmaking simulator's scene without the game, so it installs the content and sets the
 * shared data instance itself before loading the scene.
 */
using MMSim;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>The matchmaking simulator, before it starts and once its players are done.</summary>
public sealed class MatchmakingShots : ShotSet
{
    public override bool StartsGame => false;

    public override void Run(GameDriver game)
    {
        GameContent.Install();
        Assets.Require<VideDizora>(nameof(VideDizora)).SetAsInstance();
        SceneLoader.Load(MatchmakingSimulatorScene.Name);
        game.Step(2);
        game.Picture("matchmaking-1-idle");

        var sim = MMTestSim.Instance!;
        // Set before the start button is tapped, so the run uses 60 agents.
        sim.AgentCount = 60;
        game.Tap("Start Button");
        game.WaitUntil(() => !sim.IsRunning);
        game.Step(2);
        game.Picture("matchmaking-2-done");
    }
}
