using Cards;
using Menu;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps through the main menu.</summary>
public static class MenuSteps
{
    extension(GameDriver game)
    {
        public SaveGame CurrentSave => game.Service<VessicSaveManager>().CurrentSaveGame;

        public PageType CurrentPage => Wheel.TargetPage!.MenuController.PageType;

        /// <summary>Waits until the menu is up, the prompts of the arrival have run and the top bar has come down. A popup offer is skipped.</summary>
        public void WaitForHome()
        {
            game.WaitForMenu();
            game.WaitForArrivalPrompts();
            while (game.ShowsPopupOffer)
            {
                game.SkipPopupOffer();
                game.WaitForArrivalPrompts();
            }

            game.WaitForRewards();
            game.Wait(0.5f);
        }

        /// <summary>Waits until the prompts of the arrival have run or a popup offer shows, and names the prompt that never ends.</summary>
        public void WaitForArrivalPrompts()
        {
            var prompts = game.Service<HomePromptsManager>();
            try
            {
                game.WaitUntil(() => prompts.ActivePrompt is null || game.ShowsPopupOffer, limit: 90);
            }
            catch (DriverException)
            {
                throw new DriverException($"The prompts of the arrival never ended: {prompts.ActivePrompt?.GetType().Name} stayed.");
            }
        }

        /// <summary>A popup offer is on screen and has not been skipped or bought.</summary>
        public bool ShowsPopupOffer => SceneObject.FindComponent<PopupOfferOverlay>() is { HasBeenDismissed: false };

        /// <summary>Taps the popup offer's Skip once it has appeared, and waits until the offer has gone.</summary>
        public void SkipPopupOffer()
        {
            game.Tap("Skip Button");
            game.WaitUntil(() => SceneObject.FindComponent<PopupOfferOverlay>() is null, limit: 10);
        }

        /// <summary>Waits until no reward card is showing and no coin is in the air.</summary>
        public void WaitForRewards() => game.WaitUntil(
            () => game.Service<PostGameRewardManager>().NumQueuedRewards == 0
                && SceneObject.FindComponent<RewardDisplayer>() is null
                && SceneObject.FindComponent<FlyingCoin>() is null,
            limit: 90);

        /// <summary>Turns the wheel with its arrows.</summary>
        public void GoToPage(PageType type)
        {
            var page = Wheel.PageOfType(type)!;
            while (game.CurrentPage != type)
            {
                var before = game.CurrentPage;
                game.Tap(page.IsLeftOfPage(Wheel.TargetPage!.MenuController) ? "Previous Page" : "Next Page");
                game.WaitUntil(() => game.CurrentPage != before && !Wheel.IsTweening);
            }

            game.Wait(0.3f);
        }

        public void OpenShade()
        {
            game.Tap("Shade Button");
            game.Wait(0.7f);
        }

        public void OpenSettings()
        {
            game.OpenShade();
            game.Tap("Settings Button");
            game.Wait(0.4f);
        }

        /// <summary>Queues a reward card, as a finished game or quest would.</summary>
        public void GiveRewards(string title, RewardData[] rewards, params TitledReward[] titled) =>
            game.Service<PostGameRewardManager>().GiveRewards(title, rewards, CardPackController.PackResult.openNow, titled).FireAndForget();
    }

    private static MenuNavigationController Wheel => MenuNavigationController.Instance!;
}
