using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>Each course from a tee in the real game, once its wind, birds, leaves, sand and mist have had time to appear.</summary>
public sealed class AmbientShots : ShotSet
{
    private static readonly (string Course, int Number)[] Holes =
        [("Mossbend", 9), ("Thistlecay", 14), ("Ambervale", 7), ("Galecrest", 3), ("Harrowmere", 12), ("Mythical", 2)];

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        game.WaitForMenu();
        GraphicsQuality.Level = 1;
        foreach ((string course, int number) in Holes)
        {
            game.GoToHole(game.NewGame(GameType.Solo, [VideDizora.Instance.VodiCourses[course].Holes[number - 1]]));
            game.WaitForTurn();
            game.Wait(18);
            game.Picture($"ambient-{course}");
        }
    }
}
