using System.Globalization;
using Cards;
using GamePlay;
using Menu;
using Tournaments;
using Tournaments.View;
using Trellon.Util;
using Tutorials;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps through the tournaments page, the overlay of one tournament and its runs.</summary>
public static class TournamentSteps
{
    public const string DailyName = "Daily Medal";
    public const string SpeedName = "Speed Sprint";

    public static string CardName(string name) => string.Format(CultureInfo.InvariantCulture, TournamentCardView.NameFormat, name);

    /// <summary>The late-entry warning's half hour, and time enough for a run after it.</summary>
    private static readonly TimeSpan EndingSoonMargin = TimeSpan.FromMinutes(45);

    extension(GameDriver game)
    {
        public ITournamentListViewModel Tournaments => game.Service<ITournamentListViewModel>();

        /// <summary>The listed tournament of that name that is running now.</summary>
        public TournamentViewModel Running(string name) => game.Tournaments.ActiveTournaments.First(each => each.DisplayName == name);

        /// <summary>Raises the player to the tournaments' level, makes a profile and takes the page's cover off.</summary>
        public void ReadyForTournaments()
        {
            game.WaitForHome();
            var experience = game.CurrentSave.Experience;
            while (experience.Level < 3)
            {
                experience.AwardExperience(experience.ExperienceToNextLevel() - experience.Experience);
            }

            game.MakeTournamentProfile();
            game.UnlockTournaments();
        }

        /// <summary>Turns to the page and takes its cover off, once the player's level allows.</summary>
        public void UnlockTournaments()
        {
            game.GoToPage(PageType.Tournament);
            game.Tap("Unlock Button");
            game.WaitUntil(() => !game.CurrentSave.TutorialSaveManager.MenuPageIsLocked(TournamentListViewModel.TournamentPageName), limit: 30);
            game.Wait(3.5f);
            game.FollowTutorial(() => TutorialPromptManager.Instance.OrNull() is not { TutorialIsActive: true }, limit: 30);
            game.LetEndingTournamentsRunOut();
        }

        /// <summary>
        /// Tournaments that end before a run could be played out, with their late-entry warning, are let run out first, so
        /// that the rounds played are those with the whole of their time ahead, whatever the hour. Only the game's own local
        /// services follow its clock; a journey on services of its own picks its hour with <c>ClockOffset</c> instead.
        /// </summary>
        public void LetEndingTournamentsRunOut()
        {
            game.WaitUntil(() => game.Tournaments.ActiveTournaments.Count > 0, limit: 30, "the tournaments");
            if (game.UsesOutsideServices)
            {
                // Services of their own keep their own clock, which this game's cannot move.
                return;
            }

            while (game.TimeToNextTournamentChange() is var next && next < EndingSoonMargin)
            {
                Clock.Advance(next + TimeSpan.FromMinutes(1));
                var refreshing = game.Tournaments.RefreshTournamentsAsync();
                game.WaitUntil(() => refreshing.IsCompleted && game.TournamentsAreSectionedByNow(), limit: 60, "the tournaments' next rounds");
            }

            game.Wait(1);
        }

        /// <summary>How long until a running tournament ends or a coming one starts.</summary>
        private TimeSpan TimeToNextTournamentChange()
        {
            var ends = game.Tournaments.ActiveTournaments.Select(each => each.EndDateTime);
            var starts = game.Tournaments.UpcomingTournaments.Select(each => each.StartDateTime);
            return ends.Concat(starts).Min() - Clock.UtcNow;
        }

        private bool TournamentsAreSectionedByNow()
        {
            var now = Clock.UtcNow;
            return game.Tournaments.ActiveTournaments.Count > 0
                && game.Tournaments.ActiveTournaments.All(each => each.StartDateTime <= now && now < each.EndDateTime)
                && game.Tournaments.UpcomingTournaments.All(each => now < each.StartDateTime);
        }

        /// <summary>The tournament's card of the list as it stands, not one that a refresh is taking away.</summary>
        private static TournamentCardView? CurrentCard(string name) =>
            SceneObject.FindComponent<TournamentListDisplay>()?.Cards.FirstOrDefault(card => card.TournamentViewModel?.DisplayName == name);

        /// <summary>Makes a profile without signing in, in the avatar screen that a level-up may have opened already.</summary>
        public void MakeTournamentProfile()
        {
            game.Wait(1);
            if (!game.CanTap("Play Without Signing In Button") && game.CanTap("Avatar Button"))
            {
                game.Tap("Avatar Button");
            }

            game.FollowTutorial(() => game.CanTap("Play Without Signing In Button") && game.CanTap("johnDoe Avatar"), limit: 30);
            game.Tap("johnDoe Avatar");
            game.Tap("Play Without Signing In Button");
            game.CloseProfile();
            game.Wait(0.5f);
        }

        /// <summary>Waits for the menu after a game, and answers the invitation to a promoted tournament with "Later" if it comes.</summary>
        public void ArriveHome()
        {
            game.WaitForMenu();
            var prompts = game.Service<HomePromptsManager>();
            for (var waited = 0f; waited < 120 && (prompts.ActivePrompt is not null || game.CanTap("Skip Button")); waited += 0.25f)
            {
                if (SceneObject.FindComponent<CardPackController>() is not null)
                {
                    game.OpenPack();
                }
                else if (game.CanTap("Skip Button"))
                {
                    game.Tap("Skip Button");
                }

                game.Wait(0.25f);
            }

            game.WaitForRewards();
            game.Wait(0.5f);
        }

        /// <summary>
        /// On the page: scrolls the list to the tournament's card, which may lie below the first few, as the list is in the
        /// order of their ends and the rounds' ends turn with the hour.
        /// </summary>
        public TournamentCardView ShowCard(string name, float limit = 60) =>
            game.ScrollTo(() => CurrentCard(name)?.SceneObject, CardName(name), limit).Get<TournamentCardView>()!;

        /// <summary>From the page: opens a tournament's overlay from its card.</summary>
        public TournamentOverlay OpenTournament(string name)
        {
            if (SceneObject.FindComponent<TournamentOverlay>() is { HasBeenDismissed: false } open && open.TournamentViewModel.DisplayName == name)
            {
                game.Wait(1);
                return open;
            }

            game.GoToPage(PageType.Tournament);
            game.ShowCard(name);
            game.Wait(0.8f);
            game.Tap(CardName(name));
            var overlay = game.WaitFor<TournamentOverlay>();
            game.Wait(1.2f);
            return overlay;
        }

        /// <summary>From the overlay: pays if need be, answers the welcome, and tees off from the pre-game screen.</summary>
        public GameContext EnterAndTeeOff(string button = "Enter Button")
        {
            game.Tap(button);
            game.WaitUntil(() => game.Find("Go Button") is not null || game.Find("Let's go! Button") is not null, limit: 60);
            if (game.Find("Let's go! Button") is not null)
            {
                game.Tap("Let's go! Button");
            }

            game.WaitFor<PreGameOverlay>();
            game.Wait(0.8f);
            game.Tap("Go Button");
            var transitions = game.Service<TransitionControl>();
            game.WaitUntil(() => !transitions.IsInMainMenu && !transitions.IsLoading && !transitions.IsCoveringScreen, limit: 90);
            return transitions.GetActiveSceneGameContext()!;
        }

        /// <summary>From a tournament hole's result to the next hole, or back to the menu after the last.</summary>
        public void LeaveTournamentHole()
        {
            string[] answers = ["Great Button", "OK Button"];
            game.WaitUntil(() => game.CanTap("Next Hole Button") || game.CanTap("Submit Button") || answers.Any(game.CanTap), limit: 60);
            if (answers.FirstOrDefault(game.CanTap) is { } answer)
            {
                game.Tap(answer);
                game.WaitUntil(() => game.CanTap("Next Hole Button") || game.CanTap("Submit Button"), limit: 60);
            }

            var next = game.CanTap("Next Hole Button");
            game.Tap(next ? "Next Hole Button" : "Submit Button");
            var transitions = game.Service<TransitionControl>();
            game.Wait(1);
            game.WaitUntil(() => !transitions.IsLoading && !transitions.IsCoveringScreen, limit: 90);
            if (!next)
            {
                game.ArriveHome();
                return;
            }

            game.Tap("Go Button", limit: 60);
            game.WaitUntil(() => !transitions.IsLoading && !transitions.IsCoveringScreen && VodiControlBehaviour.Instance is not null, limit: 90);
        }
    }
}
