/*
 * Opens the store popup on a bundle whose contents are marked invalid and counts how often its
 * close callback runs. The host is run between the steps so that the popup's timed work can go on.
 */
using Menu.Store;
using Trellon.Util;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Store;

public sealed class PopupOfferTests : ManagerTest
{
    [Fact]
    public void An_offer_whose_display_never_loads_still_reports_its_close_once()
    {
        var bundle = Services.Resolve<IInstantiator>().Instantiate(Config.BundleDatabase.BundleDisplayableStoreItemTemplate);
        bundle.ValidContents = false;
        var offer = Services.Resolve<StoreItemViewModel>(arguments: new Dictionary<string, object>
        {
            ["storeItem"] = new VessicStoreItem(bundle, StoreItemType.Bundle, new StoreFrontStoreItemStateProvider(Services.Resolve<VessicSaveManager>())),
        });
        var popup = Services.Resolve<IInstantiator>().Instantiate(StoreOverlays.Popup, RootCanvas(0).Transform);
        var closes = 0;

        popup.Init(offer, () => closes++);
        Host.Run(2);
        popup.SkipButtonPressed();
        Host.Run(1);
        // The skip has already closed the offer. Dismissing and destroying give the popup two more
        // occasions to report, which would raise the count above 1.
        popup.DismissOverlay();
        popup.SceneObject.Destroy();
        Host.Run(0.5f);

        Assert.Equal(1, closes);
    }
}
