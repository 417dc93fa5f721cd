using Cards;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.View;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>
/// The tournaments page behind its cover and open, a tournament's overview, its prizes and its board, the rules, a run's welcome,
/// the pre-game screen, the hole's timer, a speed run's timer, the completion dialog, the invitation on arriving home, and the
/// prize given after the end. The overlay is also caught in motion: its entrance, the turn between its faces, and the prize's.
/// </summary>
public sealed class TournamentShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Tournament);
        game.Picture("tournaments-01-cover");
        var save = game.CurrentSave;
        while (save.Experience.Level < 3)
        {
            save.Experience.AwardExperience(save.Experience.ExperienceToNextLevel() - save.Experience.Experience);
        }

        game.Wait(1);
        game.MakeTournamentProfile();
        game.UnlockTournaments();
        game.Wait(2);
        game.Picture("tournaments-02-page");
        Overlay(game);
        PlayRun(game);
        Invitation(game);
        Prize(game);
        Speed(game);
    }

    private static void Overlay(GameDriver game)
    {
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Tournament);
        game.ShowCard(TournamentSteps.DailyName, limit: 60);
        game.Wait(0.8f);
        game.Tap(TournamentSteps.CardName(TournamentSteps.DailyName));
        game.WaitFor<TournamentOverlay>();
        game.Wait(0.15f);
        game.Picture("tournaments-03a-overview-entering");
        game.Wait(1.2f);
        game.Picture("tournaments-03-overview");
        game.Tap("View Button");
        game.Wait(0.2f);
        game.Picture("tournaments-04a-turning-to-prizes");
        game.Wait(1.8f);
        game.Picture("tournaments-04-prizes");
        game.Tap("View Button");
        game.Wait(1.5f);
        game.Tap("Rules Button");
        game.Wait(1);
        game.Picture("tournaments-05-rules");
        game.Tap("Got it! Button");
        game.Wait(1);
    }

    private static void PlayRun(GameDriver game)
    {
        TapAndPicture(game, "Enter Button", "Let's go! Button", "tournaments-06-welcome", settle: 0.6f, limit: 60);
        game.Tap("Let's go! Button");
        game.WaitFor<PreGameOverlay>();
        game.Wait(1);
        game.Picture("tournaments-07-pregame");
        game.Tap("Go Button");
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null, limit: 90);
        game.WaitForTurn();
        game.Wait(2);
        game.Picture("tournaments-08-timer");
        game.PlayHole();
        game.LeaveTournamentHole();
        game.WaitUntil(() => VodiControlBehaviour.Instance is not null && game.CanTap("Club Card 0"), limit: 90);
        game.PlayHole();
        game.WaitFor("Great Button", limit: 60);
        game.Wait(1);
        game.Picture("tournaments-09-complete");
        game.LeaveTournamentHole();
        game.WaitFor<TournamentOverlay>(limit: 60);
        game.Wait(4);
        game.Picture("tournaments-10-board");
        game.Tap("Close Button");
        game.Wait(1.5f);
        game.Tap("Close Button");
        game.Wait(2);
        game.Picture("tournaments-11-card");
    }

    /// <summary>The promoted tournament's invitation, which comes on the first arrival home once the page is open.</summary>
    private static void Invitation(GameDriver game)
    {
        var promoted = game.Tournaments.NextPromotedTournament;
        if (promoted is null)
        {
            return;
        }

        game.CurrentSave.TournamentSaveManager.SaveData.SeenPopups.Remove(promoted.TournamentID);
        var prompts = game.Service<HomePromptsManager>();
        prompts.EnqueuePrompt(new HomePromptPopupOffer());
        prompts.BeginActivatingPrompts();
        game.WaitFor("Open Tournament Button", limit: 30);
        game.Wait(3.5f);
        game.Picture("tournaments-12-invitation");
        game.Tap("Skip Button");
        game.Wait(1.5f);
    }

    /// <summary>After the daily's end its card claims the prize: the final board, then the prize handed over.</summary>
    private static void Prize(GameDriver game)
    {
        var daily = game.Tournaments.CompletedTournaments.Concat(game.Tournaments.ActiveTournaments)
            .FirstOrDefault(each => each.DisplayName == TournamentSteps.DailyName && each.HasSubmittedRun);
        if (daily is null)
        {
            return;
        }

        game.Leave(daily.EndDateTime - game.Service<ITimeSource>().Now + TimeSpan.FromMinutes(1));
        game.ArriveHome();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Tournament);
        game.WaitUntil(() => daily.State == TournamentState.Claimable, limit: 60);
        ClaimFromTheCard(game, daily);
        TakeThePrize(game);
        game.WaitForRewards();
        game.Wait(3.5f);
        game.Tap("Close Button");
        game.Wait(1.5f);
        game.Picture("tournaments-16-thanks");
        if (game.CanTap("Got it! Button"))
        {
            game.Tap("Got it! Button");
        }

        game.Wait(1.5f);
    }

    private static void ClaimFromTheCard(GameDriver game, TournamentViewModel daily)
    {
        game.ShowCard(TournamentSteps.DailyName, limit: 30);
        game.Wait(1.5f);
        game.Tap(TournamentSteps.CardName(TournamentSteps.DailyName));
        game.WaitFor<TournamentOverlay>();
        game.Wait(0.5f);
        game.Picture("tournaments-14a-prize-turning");
        game.Wait(2.2f);
        game.Picture("tournaments-14-prize-board");
        game.WaitUntil(() => daily.HasClaimedPrize, limit: 30);
        game.Wait(1.5f);
        game.Picture("tournaments-15-prize-given");
    }

    /// <summary>Opens the prize's packs as they come, until the reward queue is empty and no reward card is left.</summary>
    private static void TakeThePrize(GameDriver game)
    {
        var rewards = game.Service<PostGameRewardManager>();
        for (var waited = 0f; waited < 60 && (rewards.NumQueuedRewards > 0 || SceneObject.FindComponent<RewardDisplayer>() is not null); waited += 0.25f)
        {
            if (SceneObject.FindComponent<CardPackController>() is not null)
            {
                game.OpenPack();
            }

            game.Wait(0.25f);
        }
    }

    private static void Speed(GameDriver game)
    {
        // After the prize the clock has passed the end of the sprint that was listed, so the list is asked for the current one.
        var refresh = game.Tournaments.RefreshTournamentsAsync();
        game.WaitUntil(() => refresh.IsCompleted && game.Tournaments.ActiveTournaments.Any(each => each.DisplayName == TournamentSteps.SpeedName), limit: 30);
        game.Running(TournamentSteps.SpeedName).OpenTournamentOverlay(null, 1, TournamentOverlay.SequenceWhenOpened.Overview);
        game.WaitFor<TournamentOverlay>();
        game.Wait(1.5f);
        game.EnterAndTeeOff();
        game.WaitForTurn();
        game.Wait(2);
        game.Picture("tournaments-13-speed-timer");
    }
}
