/*
 * Start reports the game, drops pending input and puts each golfer at the start; Update then waits
 * for the intro's end or a touch.
 */
using UserData;

namespace GamePlay;

/// <summary>The hole's introduction, which a touch cuts short.</summary>
public class GameStateStart(VessicSaveManager saveManager, Func<IEnumerable<IGolfer>> getGolfers) : GameStateBase
{
    public Func<bool> HasReachedEndOfIntro { get; set; } = null!;

    public override GameStateEnum StateType => GameStateEnum.Start;

    protected override void StartInternal()
    {
        GameContext context = GetGameContext();
        VodiControlBehaviour.ReportGameStart(context, saveManager.CurrentSaveGame);
        // The loading step does not consume input when it ends, so an earlier touch could cut the
        // intro at once.
        VodiInput.ConsumeInput();
        foreach (IGolfer golfer in getGolfers())
        {
            golfer.ResetToStart(context);
        }
    }

    protected override bool UpdateInternal(float deltaTime) => HasReachedEndOfIntro() || VodiInput.HasInput;
}
