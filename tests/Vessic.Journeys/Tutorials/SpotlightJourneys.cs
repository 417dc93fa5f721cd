using Ormel.UI;
using Tutorials;

namespace Vessic.Journeys;

public class SpotlightJourneys
{
    // A page can still be settling when a lesson's spotlight comes, as it does after a slow frame: the spotlight stays on
    // the element it points at, wherever that element goes while it is shown.
    [Fact]
    public void A_spotlight_stays_on_its_element_when_the_element_moves() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var element = (UiRect)game.WaitFor("Settings Button").Transform;
        var prompts = TutorialPromptManager.Instance!;
        prompts.QueueSpotOnRectTransform(element, 0.02f, "<style=action>Tap</style> here!");
        game.WaitUntil(() => prompts.ActiveSpot is not null, 5, "the spotlight");
        game.Wait(1);
        element.AnchoredPosition += new Vec2(-30, -40);
        game.Wait(0.5f);
        var ring = OnScreen.ScreenBounds(prompts.ActiveSpot!.ResizableRT).Center;
        var target = OnScreen.ScreenBounds(element).Center;
        Assert.True(Vec2.Distance(ring, target) < 1, $"the ring stands at {ring}, its element at {target}");
    });
}
