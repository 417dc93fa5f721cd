/*
 * Builds a console page over the shared HomePromptsManager. OnPush calls RefreshGUI, which clears
 * the page and lays out the controls from the manager's present state. The logging grid writes
 * straight to the manager, the standard button hands over to its ShowStandardPrompts, and a
 * single-prompt button makes a prompt, queues it and starts the queue. The page holds no prompt
 * state of its own.
 */
using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>
/// The home-prompt chain: the dialogs, its logging, the prompt now running, the standard prompts of a visit to the menu,
/// and any single prompt run at once.
/// </summary>
public class HomePromptsScreen : DesignConsoleScreen
{
    /// <summary>
    /// The order matters: the logging grid maps index 0 to true and index 1 to false.
    /// </summary>
    private static readonly string[] OnOff = ["On", "Off"];

    /// <summary>
    /// Holds factories instead of prompts, so a press queues a newly made prompt and not one that
    /// has already run.
    /// </summary>
    private static readonly (string Label, Func<HomePrompt> Make)[] SinglePrompts =
    [
        ("Request Consent", () => new HomePromptRequestConsent()),
        ("Check Saving Exception", () => new HomePromptCheckExceptionDuringSaving()),
        ("Wait for Reward Display", () => new HomePromptWaitForRewardDisplay()),
        ("Handle Launch from Notification", () => new HomePromptHandleLaunchNotification()),
        ("End of Season Reward", () => new HomePromptEndOfSeasonReward(forceReward: false)),
        ("Pending Ad Rewards", () => new HomePromptPendingAdRewards()),
        ("Give Pending Pack Rewards", () => new HomePromptGivePendingPackRewards()),
        ("Give Game Completion Rewards", () => new HomePromptGameCompletionRewards()),
        ("Validate Post Reward Prompts", () => new HomePromptValidatePostRewardPrompts()),
        ("Update or Rating Prompt", () => new HomePromptFeedbackOrRating()),
        ("Popup Offer", () => new HomePromptPopupOffer()),
    ];

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    /// <summary>
    /// The page is built here and not in a constructor because RefreshGUI reads the injected
    /// manager, which is still null while the object is being constructed.
    /// </summary>
    public override void OnPush()
    {
        base.OnPush();
        RefreshGUI();
    }

    private void RefreshGUI()
    {
        RemoveAllControls();
        AddButton("Dialogs", click => click.Displayer.PushScreen(new DialogsScreen()));
        AddSpace();
        AddSelectionGrid("Logging", () => HomePromptsManager.Logging ? 0 : 1, OnOff, index => HomePromptsManager.Logging = index == 0);
        AddSpace();
        AddText("Status");
        // The name is read once, while the page is built; with no prompt running the label ends
        // after the colon.
        AddText("Active Prompt: " + (HomePromptsManager.ActivePrompt?.GetType().Name ?? ""));
        AddSpace();
        AddText("Prompts queued each time the user visits the menu.");
        AddButton("Standard Menu Prompts", HomePromptsManager.ShowStandardPrompts);
        AddSpace();
        AddText("Single Prompts");
        foreach (var (label, make) in SinglePrompts)
        {
            AddButton(label, () => EnqueuePromptForImmediateActivation(make()));
        }
    }

    /// <summary>Queues the prompt and starts the queue; while another prompt runs, it waits its turn.</summary>
    private void EnqueuePromptForImmediateActivation(HomePrompt prompt)
    {
        HomePromptsManager.EnqueuePrompt(prompt);
        HomePromptsManager.BeginActivatingPrompts();
    }
}
