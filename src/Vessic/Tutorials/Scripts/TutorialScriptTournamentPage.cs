using Ormel.UI;
using Tournaments.View;

namespace Tutorials;

/// <summary>Welcomes the player to the tournaments when their page opens.</summary>
public class TutorialScriptTournamentPage : TutorialScript
{
    private const float ActiveDotAcross = 0.65f;
    private const float ActiveDotRadius = 0.24f;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(3);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0), 0.2f, "Welcome to the <style=action>Tournament Page!</style>", true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.55f));
        prompts.QueueDot(new Vec2(ActiveDotAcross, 0.75f), ActiveDotRadius, "Tap a tournament in the <style=action>Active</style> section to get started.", true);

        // The dot rings the first active tournament's card, wherever the list has laid it out: below it, it would ring the next.
        TooltipTutorials.PlaceLastDotOn(prompts, ActiveDotRadius, ActiveDotAcross, FirstActiveCard);
    }

    private static UiRect? FirstActiveCard() =>
        SceneObject.FindComponent<TournamentListDisplay>() is { Cards.Count: > 0 } list && list.SectionLineActiveVisual.InListHeaderObject.ActiveInHierarchy
            ? list.Cards[0].Transform as UiRect
            : null;
}
