/*
 * Controls one dealt card from face down to paid. Initialize starts loading the face, and SetClub
 * runs when it is there; a flip asked for earlier is made up for then. The flip's animation calls
 * RemoveCardBack, DoImpactAnimation and ReportEndOfFlip, and the last of these pays the reward.
 * ClubItem doubles as the sign that the face is ready.
 */
using Analytics;
using Audio;
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;

namespace Cards;

/// <summary>A card out of a pack. It starts face down, and its copies are paid when it has turned over.</summary>
public class CardpackCardController : CardController, IPointerDownHandler, IChecked
{
    public const string FlipState = "Simple Flip";

    private const int FirstSortingOrder = 5200;

    /// <summary>
    /// Static, so the tutorial step is reported once per run of the game and not once per card.
    /// </summary>
    private static bool firstTutorialCardFlipped;

    public SceneObject CardBack = null!;
    public Animator FlipAnimator = null!;
    public Canvas Canvas = null!;

    /// <summary>By the rarity's name.</summary>
    public Dictionary<string, Template<CardpackCardFxReference>> RarityEffects = [];

    private CardPackController pack = null!;
    private RewardData reward = null!;
    private CardpackCardFxReference? fxReference;
    private bool hasBeenSetAsActiveCard;
    private bool flipIsWanted;
    private bool endReported;

    public event Action? UponFlipCompleted;

    private SaveGame SaveGame => pack.SaveGame;

    private CardFaceConfiguration Face => CardFaceConfiguration!;

    /// <param name="order">Earlier cards draw above later ones.</param>
    public void Initialize(CardPackController packController, RewardData clubReward, int order)
    {
        (pack, reward) = (packController, clubReward);
        // The first card, order 0, gets 5200 and the fourth gets 5197.
        Canvas.SortingOrder = FirstSortingOrder - order;
        SetCardObject(startActive: false, pullFromSimplifiedPool: false, () => SetClub(reward.InventoryItem as ClubItem));
    }

    public void SetClub(ClubItem? club)
    {
        if (club is null)
        {
            EngineLog.Error("Cardpack Card created with no referenced card.");
            return;
        }

        ClubItem = club;
        ApplyClubItemToCardFace(SaveGame);
        AttachRarityEffect(club.Rarity);
        TryPlayingFlipSound();
        if (flipIsWanted)
        {
            DoFlipAnimation();
        }
    }

    public void SetAsActiveCard()
    {
        hasBeenSetAsActiveCard = true;
        TryPlayingFlipSound();
    }

    /// <summary>Waits for the face, if that is still loading.</summary>
    public void DoFlipAnimation()
    {
        flipIsWanted = true;
        if (ClubItem is not null)
        {
            FlipAnimator.Play(FlipState);
            fxReference?.ChargeFx.ToggleAll(true);
            fxReference?.Halo.Play(CardpackCardFxReference.ChargeState);
        }
    }

    public void ToggleShine(bool on)
    {
        fxReference?.ShineFx.ToggleAll(on);
        fxReference?.Halo.Play(on ? CardpackCardFxReference.BurstState : CardpackCardFxReference.FadeState);
    }

    public void RemoveCardBack()
    {
        CardBack.SetActive(false);
        CardObject!.SetActive(true);
        Face.DoSimpleFlash();
    }

    public void DoImpactAnimation()
    {
        fxReference?.ChargeFx.ToggleAll(false);
        // A hurried opening skips the impact burst but still gets the shine.
        if (!pack.Timescale.IsAccelerated)
        {
            fxReference?.ImpactFx.TriggerAll();
        }

        ToggleShine(true);
    }

    public void ReportEndOfFlip()
    {
        // A second call would pay the coins and raise the event again, so only the first gets
        // through.
        if (endReported)
        {
            return;
        }

        endReported = true;
        UponFlipCompleted?.Invoke();
        var club = ClubItem!;
        // Has to be read before Award, which adds the copies: afterwards a new card would look
        // like one already owned.
        var wasOwned = club.OwnAny(SaveGame);
        // Runs before Award, while the save does not yet hold the copies from this reward, unless
        // they were paid before a restart.
        ShowCopies(club);
        Award(club);
        if (!wasOwned && club.OwnAny(SaveGame) && club.GetRecord(SaveGame).isNew)
        {
            Face.NewCardIndicator.Display();
        }

        if (!firstTutorialCardFlipped && pack.PackData.ID == pack.CardPackGenerator.ScriptedPackID)
        {
            firstTutorialCardFlipped = true;
            pack.LogTutorialStep("First Card Flipped");
        }
    }

    public void OnPointerDown(PointerEvent pointer) => pack.DoClickEffect(pointer);

    public IEnumerable<string> FindProblems() =>
    [
        .. FlipAnimator.MissingEvents(FlipState, RemoveCardBack, DoImpactAnimation, ReportEndOfFlip),
        .. DataLibrary.LoadAll<Rarity>().Where(rarity => !RarityEffects.ContainsKey(rarity.Name))
            .Select(rarity => $"nothing reveals a card that is {rarity.Name}"),
    ];

    /// <summary>
    /// ChargeSpeed counts only while the back is showing. With a time scale of 2 and a charge speed
    /// of 0.5 the flip runs at 1, and at 2 once the back is gone.
    /// </summary>
    protected override void OnUpdate() =>
        FlipAnimator.Speed = pack.LocalTimeScale * (CardBack.ActiveSelf && fxReference is not null ? fxReference.ChargeSpeed : 1);

    /// <summary>
    /// Called both when the face arrives and when the card becomes active, in either order; the
    /// sound waits until both are true.
    /// </summary>
    private void TryPlayingFlipSound()
    {
        if (hasBeenSetAsActiveCard && ClubItem is not null)
        {
            MainMenuSoundPlayer.Instance?.PlayCardReveal(ClubItem.Rarity);
        }
    }

    private void AttachRarityEffect(Rarity rarity)
    {
        // A rarity without an entry leaves this null, and the card then flips without effects.
        fxReference = RarityEffects.GetValueOrDefault(rarity.Name)?.Instantiate(Transform);
        foreach (var effect in fxReference?.GetAllInChildren<FxPackageController>() ?? [])
        {
            // The anchor has to be set before RefreshSetup, which is called to take it up.
            effect.PackageAnchor = CardArea.SceneObject;
            effect.RefreshSetup();
        }
    }

    private void ShowCopies(ClubItem club)
    {
        Face.CardUpgradeBar.Init(club);
        if (pack.Timescale.IsAccelerated)
        {
            Face.CardUpgradeBar.ShowBarInstant();
        }
        else
        {
            Face.CardUpgradeBar.SwoopInBar();
        }

        // A scale of 1.005 still counts the copies up, while 1.5 shows the number at once.
        Face.AnimateInQuantityWithCount(reward.Amount, instant: pack.LocalTimeScale > 1.01f);
    }

    /// <summary>A card that was paid before a restart is shown again, but not paid again.</summary>
    private void Award(ClubItem club)
    {
        // Decided before the copies are awarded, so only a card already at its maximum pays coins:
        // 3 copies at 20 each give 60.
        var coins = club.IsMaxLevel(SaveGame) ? reward.Amount * club.Rarity.CoinsPerCopyAfterMaximum : 0;
        // Held before the payment, so the counter stays level: 60 are taken off what shows and 60
        // are added to the balance. It is also done for a card already paid, whose coins are in
        // the balance and can be shown arriving again.
        pack.Coins.Hold(CurrencyType.Basic, coins);
        if (SaveGame.GameData.PendingRewardsData.ClaimRecentReward(reward))
        {
            reward.AwardToPlayer(SaveGame);
            AnalyticsEvents.GameplayTracking.ClubEarned(
                club.Name, club.ClubType.ClubCategory.ToString(), club.GetCurrentLevel(SaveGame), reward.Amount);
            SaveGame.Currency.Basic.AwardInGame(coins, "Card Pack, " + reward.Source);
        }
    }
}
