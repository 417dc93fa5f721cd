/*
 * Gets a club card into a view and puts a club on its face, whether the card comes at once or
 * later. SetCardObject asks CardPooler or the template for one, and both ways end in Take, which
 * records the card and runs what has waited in LoadComplete. ApplyClubItemToCardFace queues itself
 * there while a card is loading. It reads ClubItem when it runs, not when it is queued, so
 * ClubItem must be set by then.
 */
using GameEffects;
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>A view that holds one club card, fetching it from the pool or from its template.</summary>
public class CardController : Component
{
    public AssetRef<Template> CardTemplate = CardPooler.DefaultTemplate;
    public UiRect CardArea = null!;

    public SceneObject? CardObject { get; set; }

    /// <summary>Null until the card has arrived.</summary>
    public CardFaceConfiguration? CardFaceConfiguration { get; set; }

    public ClubItem? ClubItem { get; set; }

    public bool IsLoadingCard { get; private set; }

    /// <summary>Run once, when the card that is loading arrives.</summary>
    public List<Action> LoadComplete { get; } = [];

    /// <summary>The card may arrive within the call or later: see <see cref="IsLoadingCard"/>.</summary>
    public virtual void SetCardObject(bool startActive = true, bool pullFromSimplifiedPool = false, Action? callback = null)
    {
        CardObject.OrNull()?.Destroy();
        if (IsLoadingCard)
        {
            return;
        }

        LoadComplete.Clear();
        // The callback goes in first, so it runs before a club application queued during the load
        // and can still set ClubItem for it.
        LoadComplete.Add(() => callback?.Invoke());
        // Raised before the request, because a pooled card is handed over within the call and Take
        // then lowers the flag again.
        IsLoadingCard = true;
        if (pullFromSimplifiedPool && CardPooler.Instance is { } pool)
        {
            pool.NextCard(simple: true, card => TakePooled(card, startActive));
        }
        else
        {
            EngineLog.Info("Loading card from addressable");
            AddressableLoaderHelper.InstantiateGameObject(CardTemplate, CardArea, card => Take(card, startActive));
        }
    }

    public virtual void ApplyClubItemToCardFace(
        SaveGame saveGame, GameContext? gameContext = null, VodiBag? inBag = null, bool grayscale = false, int overrideLevel = -1)
    {
        if (IsLoadingCard)
        {
            LoadComplete.Add(Apply);
        }
        else
        {
            Apply();
        }

        void Apply() => CardFaceConfiguration!.ApplyClubItem(ClubItem!, saveGame, gameContext, inBag, grayscale, overrideLevel);
    }

    private void TakePooled(SceneObject card, bool startActive)
    {
        // A card that had to be loaded can arrive after this view has gone; it then goes to the
        // pool.
        if (!this.Exists())
        {
            CardPooler.Instance?.AddCardToPool(card);
            return;
        }

        var rect = (UiRect)card.Transform;
        rect.SetParent(CardArea, keepWorldPose: false);
        rect.StretchToParent();
        rect.LocalRotation = Quat.Identity;
        rect.LocalScale = Vec3.Zero;
        foreach (var applier in card.GetAll<FxApplier>())
        {
            applier.ClearFactors();
            applier.SetUp(card);
        }

        Take(card, startActive);
    }

    private void Take(SceneObject card, bool startActive)
    {
        IsLoadingCard = false;
        CardObject = card;
        CardFaceConfiguration = card.Require<CardFaceConfiguration>();
        card.SetActive(startActive);
        // The list is copied and emptied first, so an action can start another load or queue more
        // work without disturbing this run.
        Action[] waiting = [.. LoadComplete];
        LoadComplete.Clear();
        Array.ForEach(waiting, action => action());
    }
}
