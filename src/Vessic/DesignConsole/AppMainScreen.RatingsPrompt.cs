/*
 * Builds the ratings prompt screen and the rows that let a tester set up the conditions for that
 * prompt. GotoRatingsPromptScreen creates one prompt object and hands it to AddRatingsPromptExtras
 * through a callback. The rows there read and write the save game and RatingsPromptDelegate
 * directly, and a last button queues the same prompt object on the home page.
 */
using Menu;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

public partial class AppMainScreen
{
    private static readonly string[] OnOff = ["On", "Off"];
    /// <summary>
    /// The grid below uses a name's position as the enum value and back, which holds only while the
    /// values of PromptResponse run from zero without gaps.
    /// </summary>
    private static readonly string[] Responses = Enum.GetNames<PlayerData.PromptResponse>();

    /// <summary>The ratings prompt screen, with the game's records behind its rules and the pre-ratings question.</summary>
    protected override void GotoRatingsPromptScreen(ButtonClickParameters click)
    {
        var prompt = new HomePromptFeedbackOrRating();
        // The container must fill the prompt's dependencies before the screen asks it whether it
        // can show.
        click.Displayer.Container.BuildUp(prompt);
        click.Displayer.PushScreen(new DesignConsoleRatingsPromptScreen(screen => AddRatingsPromptExtras(screen, prompt)));
    }

    private void AddRatingsPromptExtras(DesignConsoleScreen screen, HomePromptFeedbackOrRating prompt)
    {
        // Schedule and player are fetched once, when the callback runs, while the level row reads
        // the saveGame field again at each call.
        var schedule = saveGame.GameData.Schedule;
        var player = saveGame.GameData.Player;
        screen.AddIntTextField("Set Level", () => saveGame.Experience.Level, SetLevel);
        screen.AddIntTextField("Unique Launch Days", () => schedule.UniqueLaunchDays, days => schedule.UniqueLaunchDays = days, 1, 999);
        screen.AddIntTextField("Consecutive Launch Days", () => schedule.ConsecutiveDays, days => schedule.ConsecutiveDays = days, 1, 999);
        screen.AddSelectionGrid("Returned From Victorious Game", () => RatingsPromptDelegate.VictoriousReturn ? 0 : 1, OnOff,
            choice => RatingsPromptDelegate.VictoriousReturn = choice == 0);
        screen.AddSelectionGrid("Pre-ratings prompt response", () => (int)player.ResponseToPreRatingsPrompt, Responses,
            choice => player.ResponseToPreRatingsPrompt = (PlayerData.PromptResponse)choice);
        // The null test comes first, so the prompt's own rules are asked only while a home page
        // exists.
        screen.AddGroup(
            () => HomePageController.Instance is not null && prompt.CanShowPreRatingsPrompt(),
            new DesignConsoleButtonControl("Show pre-ratings prompt", click => ShowPreRatingsPrompt(click, prompt)));
        screen.AddIntTextField("Number of ratings prompt skips", () => player.PromptSkipsAfterPreRatingsPromptResponse,
            skips => player.PromptSkipsAfterPreRatingsPromptResponse = skips, 0, 9);
    }

    private void SetLevel(int level)
    {
        saveGame.Experience.Level = level;
        ExperienceDisplayer.Instance?.Refresh();
    }

    private void ShowPreRatingsPrompt(ButtonClickParameters click, HomePromptFeedbackOrRating prompt)
    {
        // The console closes before the prompt is queued and activated.
        click.Displayer.CloseConsole();
        HomePromptsManager.EnqueuePrompt(prompt);
        HomePromptsManager.BeginActivatingPrompts();
    }
}
