using Cards;
using Menu;
using RedaRuzaRavi;
using static GameEffects.UIObjectFX;
using static Menu.NavigationDotViewModel;

namespace Tutorials;

public sealed partial class FTUEAttractShakeController
{
    private InventoryDisplayerController? Inventory => (Page(PageType.Inventory) as InventoryPageController)?.InventoryDisplayerController;

    private void Attract()
    {
        if (TutorialManager.TutorialSequenceActive)
        {
            return;
        }

        activePage = Menu?.TargetPage?.MenuController;
        if (QuestManager is not { } quests || !(quests.HasActiveQuestTileController || quests.HasClaimableQuestTileController))
        {
            return;
        }

        if (quests.HasClaimableQuestTileController)
        {
            RelocateTowards(Page(PageType.Home));
            return;
        }

        switch (quests.ActiveQuestTileControllers[0].Quest.Type)
        {
            case QuestType.UpgradeClub or QuestType.AccumulateExperience:
                UpgradeAttract();
                break;
            case QuestType.OpenPack:
                OpenPackAttract();
                break;
            case QuestType.PlayModeGame:
                PlayAttract();
                break;
        }
    }

    /// <summary>Shakes the arrow that turns the menu towards the page.</summary>
    /// <returns>Whether the player is elsewhere and the arrow was shaken.</returns>
    private bool RelocateTowards(MenuPageController? target)
    {
        if (Menu is not { } menu || activePage?.ActiveBlocker.OrNull() is { IsReadyToUnlock: true } or { IsUnlocking: true })
        {
            return false;
        }

        int from = menu.IndexOf(activePage);
        int to = menu.IndexOf(target);
        if (from == to)
        {
            return false;
        }

        // The wheel's pages run from right to left, so a page further down the list lies to the left of the player.
        // An arrow growing in or out is left for the next attract: the shake's pulse would take the arrow's size of the
        // moment for its rest, and leave it there, as small as it then was.
        var arrow = from > to ? menu.NavArrowRight : menu.NavArrowLeft;
        if (arrow.CurrentState == NavArrow.State.Idle && arrow.GovernedObjects.FirstOrDefault() is { } shown)
        {
            DoEffect(EffectType.AttentionShake, shown, NavigateAttractStrength);
            DoEffect(EffectType.WhiteFlash, shown, 1);
        }

        return true;
    }

    private void PlayAttract()
    {
        if (!RelocateTowards(Page(PageType.Home)) && HomePageController.Instance is { } home)
        {
            DoEffect(EffectType.AttentionShake, home.VersusButton.SceneObject, PlayGamesAttractStrength);
        }
    }

    private void OpenPackAttract()
    {
        if (RelocateTowards(Page(PageType.Home)) || PackSlotManager.Instance is not { } slots || slots.HasASlotCountingDown())
        {
            return;
        }

        if ((slots.FirstReadyDisplayer() ?? slots.FirstNonEmptyDisplayer()) is { } slot)
        {
            DoEffect(EffectType.AttentionShake, slot.SceneObject, OpenPackAttractStrength);
        }
        else
        {
            PlayAttract();
        }
    }

    private void UpgradeAttract()
    {
        var inventoryPage = Page(PageType.Inventory);
        bool upgradable = Inventory is { UpgradeAvailable: true };
        if (activePage is not null && activePage == inventoryPage && upgradable)
        {
            DoEffect(EffectType.AttentionShake, Inventory!.NextUpgradableButtonObject, UpgradeAttractStrength);
        }
        else if (activePage is not null && activePage == Page(PageType.Home))
        {
            if (upgradable)
            {
                RelocateTowards(inventoryPage);
            }
            else
            {
                OpenPackAttract();
            }
        }
        else
        {
            RelocateTowards(Page(PageType.Home));
        }
    }
}
