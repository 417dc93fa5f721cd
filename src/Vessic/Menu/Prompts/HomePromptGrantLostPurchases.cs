using Menu.Store;
using Trellon.Config;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>
/// Offers the purchases that were paid for but never granted, because the game stopped between the two. Without this a
/// player who was cut off would wait for the gold until the store page was opened.
/// </summary>
public class HomePromptGrantLostPurchases : HomePrompt
{
    [InjectedProperty]
    public LostIAPConsumer LostIAPConsumer { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        if (!LostIAPConsumer.HasUnconsumedInAppPurchases())
        {
            return true;
        }

        var saveGame = VessicSaveManager.CurrentSaveGame;
        var granted = new TaskCompletionSource<List<IStoreItem>>();
        LostIAPConsumer.ReportUnconsumedInAppPurchases(saveGame, items => granted.TrySetResult(items));
        foreach (var item in await granted.Task)
        {
            await item.HandleItemPurchasedAsync(saveGame, null);
        }

        return true;
    }
}
