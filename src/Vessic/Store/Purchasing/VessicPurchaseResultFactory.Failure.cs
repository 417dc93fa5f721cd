/*
 * Handles a purchase that fails for lack of currency. HandlePurchaseResult shakes the currency's
 * counter, then either reports failure or asks whether to visit the store. On a yes, a coroutine
 * scrolls to the store page, waits for a large enough offer to appear, opens it and may later
 * scroll back. The success callback is never invoked, so buying currency on the trip does not
 * complete the first purchase.
 */
using System.Collections;
using Cards;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;

namespace Menu.Store;

public partial class VessicPurchaseResultFactory
{
    /// <summary>The player is short of a currency, and is offered a trip to the store for more.</summary>
    public class VessicFailurePurchaseResult(
        CurrencyType type, int shortage, string? source, MessageQueueManager messageQueueManager, TutorialManager tutorialManager)
        : IPurchaseResult
    {
        private const float ArrivalTolerance = 0.05f;
        private const float ReturnTolerance = 0.2f;
        /// <summary>
        /// Upper limit on the wait for a suitable offer, counted in summed frame times.
        /// </summary>
        private const float SlotWaitSeconds = 3;

        public string? Source => source;

        /// <summary>
        /// A missing pack queue view or tutorial prompt counts as no obstacle, because a null
        /// compared with true is unequal.
        /// </summary>
        private bool CanVisitStore =>
            CardPackQueueView.Instance?.CurrentPackController.Exists() != true
            && tutorialManager.ProShopIsUnlocked
            && TutorialPromptManager.Instance?.TutorialIsActive != true;

        public void HandlePurchaseResult(
            ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
            Func<bool>? returnToPointOfPurchase = null)
        {
            PulldownHUD.Instance?.GetCurrency(type).ErrorShakeFx.TriggerAll();
            if (!CanVisitStore)
            {
                ToastManager.PopToast($"Not enough {type.GetConfiguration().DisplayName}!");
                onFailure?.Invoke();
            }
            else if (shortage < 0)
            {
                // A negative shortage gives no amount to ask for, so this fails without a toast; a
                // shortage of zero still leads to the question.
                onFailure?.Invoke();
            }
            else
            {
                OfferTrip(onFailure, returnToPointOfPurchase);
            }
        }

        private static IEnumerator ScrollToShopAndOpenPurchase(Func<Action?> findOffer, Func<bool>? returnToPointOfPurchase)
        {
            // The daily store page is preferred, and the old one serves only when the daily one is
            // absent.
            MenuPageController? store = StorePageController.Instance is { } daily ? daily : StorePageControllerOld.Instance;
            if (MenuNavigationController.Instance is not { } menu || store is null)
            {
                yield break;
            }

            // Read before the scroll starts, so that it holds the page the player came from.
            var origin = menu.TargetPage;
            var overlay = OverlayManager.Instance.TopOverlay is { DismissWhenScrollingToShopForCurrency: true } top ? top : null;
            overlay?.DismissOverlay();
            yield return menu.ScrollToPageCoroutine(store, ArrivalTolerance);

            // On the first visit the grid is laid out as the page arrives, so the offer is looked for once its slots are there.
            var waited = 0f;
            // The search is repeated every frame, since slots may turn up at any time; after about
            // three seconds it gives up.
            while (findOffer() is null && waited < SlotWaitSeconds)
            {
                waited += Time.Delta;
                yield return null;
            }

            if (findOffer() is not { } open)
            {
                // With nothing to open, the player stays on the store page and
                // returnToPointOfPurchase is not asked.
                yield break;
            }

            open();
            yield return null;
            yield return Wait.Until(() => overlay is null || OverlayManager.Instance.StackEmpty);
            // Only an explicit false keeps the player in the store: with no callback the
            // comparison is null against false, which counts as a yes.
            if (origin is not null && returnToPointOfPurchase?.Invoke() != false)
            {
                yield return menu.ScrollToPageCoroutine(origin.MenuController, ReturnTolerance);
            }
        }

        private void OfferTrip(Action? onFailure, Func<bool>? returnToPointOfPurchase)
        {
            var question = new AddressableDialogMessage(() => PrefabAtlas.Instance.DialogOverlay_Small, ConfigureQuestion);
            messageQueueManager.SystemMessages.QueueMessage(question, answer =>
            {
                // Runs for either answer and before the trip, because the purchase that brought
                // the player here has failed in both cases.
                onFailure?.Invoke();
                if (answer.Result == DialogResult.Yes)
                {
                    NotificationCenter.DefaultCenter.PostNotification(PurchaseResultedInTripToProShopNotification, this);
                    // The search is passed as a method and not as a result, as the slots may not
                    // exist until the store page has arrived.
                    ThreadingUtil.Instance.RunLater(ScrollToShopAndOpenPurchase(FindSmallestSufficientOffer, returnToPointOfPurchase));
                }
            });
        }

        private void ConfigureQuestion(SceneObject window)
        {
            var dialog = window.GetInChildren<VessicDialog>()!;
            dialog.TitleText = "Go to Pro Shop";
            dialog.Message = $"You need {type.ToString(shortage, isShort: false)} more. Visit the Pro Shop to get more?";
            dialog.AddButton("YES", dialog.Yes);
            dialog.AddButton("NO", dialog.No);
            dialog.OverlayController.CausesScreenFreeze = false;
        }

        /// <summary>Opens the smallest pack of the missing currency that is enough, in whichever Pro Shop the menu holds.</summary>
        private Action? FindSmallestSufficientOffer()
        {
            // Every currency other than Basic is looked up under the premium tag, and the item's
            // type must agree with that split.
            var isBasic = type == CurrencyType.Basic;
            // Offers below the shortage are dropped before the smallest is taken: for a shortage
            // of 120 and packs of 100, 250 and 600, the 250 pack is chosen.
            var slot = StoreGridManager.Instance?.GetSlotsWithTag(isBasic ? StoreItemTags.BasicTag : StoreItemTags.PremiumTag)
                .Where(offer => offer.Item.IsCurrency && (offer.Item.Type == StoreItemType.Basic) == isBasic)
                .Where(offer => offer.Item.CurrencySum >= shortage)
                .MinBy(offer => offer.Item.CurrencySum)?.Slot;
            if (slot.Exists())
            {
                return () => slot.HandleClick(false);
            }

            // Reached only when the newer grid has no match. Here the exact currency is compared,
            // and only the first amount of each item counts.
            var classic = StoreManagerOld.Instance?.Slots
                .Where(offer => offer.IsCurrency && offer.StoreItem!.CurrencyAmounts[0].CurrencyType == type)
                .Where(offer => offer.StoreItem!.CurrencyAmounts[0].Amount >= shortage)
                .MinBy(offer => offer.StoreItem!.CurrencyAmounts[0].Amount);
            return classic.Exists() ? () => classic.DisplayItem(classic.UiRect) : null;
        }
    }
}
