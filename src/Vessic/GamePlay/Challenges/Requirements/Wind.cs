using GamePlay;
using UserData;

namespace RedaRuzaRavi.Challenges;

/// <summary>Plays the hole in a wind of its own, drawn afresh at every hole load. A replay keeps the recorded wind.</summary>
public class Wind : Requirement
{
    public CourseConditions Conditions = null!;

    public override void OnHoleLoaded(GameContext context)
    {
        Conditions.Randomize(SaveInstanceController.SaveGame);
        context.GameManagement.GroundsKeeper.OverrideConditions(Conditions);
    }
}
