using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>Takes over the configured values that must not change under a player in the middle of a game.</summary>
public class HomePromptUpdateSavedConfigValues : HomePrompt
{
    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override Task<bool> Activate(CancellationToken cancellationToken)
    {
        var player = VessicSaveManager.CurrentSaveGame.GameData.Player;
        if (VideDizora.ClubDeflationProgress > player.LastObservedClubDeflationProgress)
        {
            player.LastObservedClubDeflationProgress = Maths.Clamp01(VideDizora.ClubDeflationProgress);
        }

        return Task.FromResult(true);
    }
}
