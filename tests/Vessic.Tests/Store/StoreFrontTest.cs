using Menu.Store;
using RedaRuzaRavi;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

/// <summary>The store front over the game's catalogue, refreshed as a visit refreshes it and run until its work is done.</summary>
public abstract class StoreFrontTest : ManagerTest
{
    protected StoreFrontTest()
    {
    }

    /// <param name="delivery">Where delivered files come from; without one, as in the game, from the content service.</param>
    protected StoreFrontTest(IContentDelivery delivery)
        : base(delivery)
    {
    }

    protected StoreManagerViewModel Front => Services.Resolve<StoreManagerViewModel>();

    protected void Refresh() => Finish(Front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: false));

    protected void Finish(Task task)
    {
        Host.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }
}
