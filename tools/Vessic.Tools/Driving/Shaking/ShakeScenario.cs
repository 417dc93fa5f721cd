namespace Vessic.Tools;

/// <summary>One launch of a shake, which carries on from where the notes say the last one stopped.</summary>
public sealed class ShakeScenario : Scenario
{
    public override void Run(GameDriver game) => new Shaker(game).Run();
}
