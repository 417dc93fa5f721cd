using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Pelmar.Reward;
using Trellon.Saving;
using Vessic.Pelmar;
using Vessic.Pelmar.Version;

namespace DesignConsole;

/// <summary>The game's session-control tools, then the framework's backend screen.</summary>
public class AppPelmarScreen : DesignConsolePelmarScreen
{
    private int rewardAmount;

    public AppPelmarScreen()
    {
        AddSpace();
        AddText("--- Session Control ---");
        AddIntTextField("Reward amount:", () => rewardAmount, amount => rewardAmount = amount, 0, int.MaxValue);
        AddButton("Apply session control reward", ApplySessionControlReward);
        AddSpace();
        AddButton("Show Update Manager Prompt", ShowUpdateManagerPrompt);
        if (SceneObject.FindComponent<AppUpdateManagerBehaviour>() is { } updates)
        {
            AddButton("Force update prompt to show (mimics BrainCloud on version mismatch)", updates.ForceShowUpdatePrompt);
        }
    }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    /// <summary>Gold as if the session-control backend had sent it, through the handler that such rewards reach.</summary>
    private void ApplySessionControlReward()
    {
        if (CurrencyPelmarRewardManager.GetInstance(CurrencyType.Premium) is { } handler)
        {
            handler.ReceiveAndShowReward(new PelmarReward(handler.RewardNameKey, rewardAmount));
        }
    }

    /// <summary>Back to the launch state, where the version prompts are decided again.</summary>
    private void ShowUpdateManagerPrompt(ButtonClickParameters click)
    {
        click.Displayer.CloseConsole();
        TransitionControl.ResetToLaunch();
    }
}
