/*
 * Connects the game starter manager to the menu's screens. OnStart hands the manager a dialog
 * template and two callbacks: one plays the reveal, the other opens the pre-game screen. Both pass
 * through AfterPackOpening, which holds them back while a card pack is being opened. For the
 * reveal, AnimateThrough mixes the other players found with made-up ones and puts the search's own
 * games at the end, where the animator expects the opponent.
 */
using System.Collections;
using Cards;
using GamePlay;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static Menu.AvatarBoopAnimator;

namespace Menu;

/// <summary>The menu's side of starting a game against recordings: the search dialog, the reveal and the pre-game screen.</summary>
public sealed class VersusGameStarterView : Component, IInjectOnLoad
{
    public static readonly GameComparerByPlayer ComparerByPlayer = new();

    /// <summary>
    /// A player rated 1500 is thus matched with made-up ratings from 1400 to about 1600.
    /// </summary>
    private const int MadeUpRatingReach = 100;

    public Template<PreGameOverlay> PreGameOverlayTemplate = null!;
    public Template SearchingDialog = null!;
    public int MinimumNumberOfGamesToPretendToSearchThrough = 30;

    [InjectedProperty]
    public VersusGameStarterManager Manager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public INameGenerator NameGenerator { get; set; } = null!;

    [InjectedProperty]
    public VersusOpponentManagerControl VersusOpponentManager { get; set; } = null!;

    private static bool PackIsBeingOpened => CardPackQueueView.Instance.OrNull() is { IsGivingPack: true };

    public void OnDismissSearchAndJumpToGame(GameContext context, Search search) => AfterPackOpening(() => ShowPreGame(context, search));

    public void OnAnimateThroughOpponents(Search search, Action onComplete) => AfterPackOpening(() => AnimateThrough(search, onComplete));

    protected override void OnStart()
    {
        Manager.GetSearchingDialogTemplate = () => SearchingDialog;
        Manager.DismissSearchAndJumpToGameViewAction = OnDismissSearchAndJumpToGame;
        Manager.AnimateThroughOpponents = OnAnimateThroughOpponents;
    }

    /// <summary>The manager outlives the menu, and a download may end after the player has left it.</summary>
    protected override void OnDestroy()
    {
        // The two callbacks are set together, so the target of one tells whether this view still
        // owns both. If another view has registered since, its callbacks stay in place.
        if (Manager?.DismissSearchAndJumpToGameViewAction?.Target == this)
        {
            Manager.DismissSearchAndJumpToGameViewAction = null;
            Manager.AnimateThroughOpponents = null;
        }
    }

    /// <summary>
    /// A pack can come while a search runs (one that the save still owes, given as the menu arrives): its opponent and the
    /// pre-game screen wait until the pack has been opened, rather than standing over it.
    /// </summary>
    private void AfterPackOpening(Action next)
    {
        if (PackIsBeingOpened)
        {
            StartRoutine(WaitForPackOpening(next));
        }
        else
        {
            next();
        }
    }

    private static IEnumerator WaitForPackOpening(Action next)
    {
        yield return Wait.Until(() => !PackIsBeingOpened);
        next();
    }

    private void ShowPreGame(GameContext context, Search search)
    {
        PreGameOverlay overlay = DI.Instantiate(PreGameOverlayTemplate, OverlayManager.Instance.OverlayFromHudTransform);
        overlay.Initialize(context, search.CanDismissPreGame);
        if (search.GameType == GameType.Versus)
        {
            overlay.PromptSlashBackground(callback: search.Close);
        }
        else
        {
            overlay.PromptSlicedBackground(Transform as UiRect);
        }
    }

    private void AnimateThrough(Search search, Action onComplete)
    {
        // Another dialog may be keeping the search's off the screen, or have taken its window away.
        if (search.OverlayController.OrNull() is not { HasBeenDismissed: false } overlay
            || overlay.GetInChildren<AvatarBoopAnimator>() is not { } animator)
        {
            // With no reveal to play, the callback is still called, because the manager's next
            // step hangs on it.
            onComplete();
            return;
        }

        List<NameAvatar> entries = [.. OtherPlayers(search)];
        // The total counts the search's own games: with a minimum of 30, one game and 12 other
        // players, 17 are made up, which gives 29 entries and the opponent. If enough real players
        // were found, none are added.
        while (entries.Count < MinimumNumberOfGamesToPretendToSearchThrough - search.Games.Length)
        {
            entries.Add(MakeUpPlayer(VessicSaveManager.CurrentSaveGame));
        }

        // Shuffling comes before the search's games are appended, so that they keep their place at
        // the end.
        entries.Shuffle();
        // NameAvatar takes over the name when it is built, so names have to be sanitized before
        // the games are turned into entries.
        search.SanitizeOpponentNames();
        animator.AnimateThroughEntries([.. entries, .. search.Games.Select(game => new NameAvatar(game))], onComplete);
    }

    /// <summary>
    /// Relies on AllGames being filled. Except compares by player, so it drops the opponents
    /// themselves and also further games by a player already listed.
    /// </summary>
    private IEnumerable<NameAvatar> OtherPlayers(Search search)
    {
        foreach (AsyncGame game in search.GameFinder.AllGames!.Except(search.Games, ComparerByPlayer).Where(game => game.PlayerInfo.IsValid))
        {
            VersusOpponentManager.EnsureOpponentNameNotLocal(game);
            yield return new NameAvatar(game);
        }
    }

    /// <summary>
    /// Values lie close to the local player's own, and avatars are drawn by their search frequency.
    /// The level can come out at 0, which SetUser clamps when it shows a level.
    /// </summary>
    private NameAvatar MakeUpPlayer(SaveGame save)
    {
        string name = NameGenerator.RandomName(true);
        string? avatarId = PlayerAvatars.All().RandomElementWeighted(avatar => avatar.SearchSequenceFrequency)?.ID;
        int level = save.Experience.Level + Rng.Range(-1, 1);
        int rating = save.MatchmakingManager.MMR + Rng.Range(-MadeUpRatingReach, MadeUpRatingReach);
        return new NameAvatar(name, avatarId, null, null, "", level, VideDizora.Instance.RankData.RankAtPointTotal(rating).DisplayShort, -1);
    }
}
