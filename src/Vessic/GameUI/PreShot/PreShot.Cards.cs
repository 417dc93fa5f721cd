/*
 * Deals, arranges and refreshes the cards for the clubs in the golfer's bag. RefreshCards deals
 * again if cardsAreStale is set, updates each card, and has LayoutCards find the selected one and
 * give every card its goal. A press comes in through SetNewSelectedCard, which changes the club
 * and lays out the same cards again. The bag holds the selection; the cards list holds only the
 * order in the fan.
 */
using GamePlay;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace GameUI;

/// <summary>The fan of club cards.</summary>
public sealed partial class PreShot
{
    public Ellipse SelectedEllipse = null!;
    public Ellipse HandEllipse = null!;
    public float SelectedMinAngle;
    public float HandMinAngle;
    public float HandAngleSeparation;
    public float SelectedCardScale = 1;
    public float HandCardScale = 1;
    public float MaxCardTiltAngle = 10;
    public float CardSelectSmoothTime = 1;
    public Transform CardArea = null!;
    public Template<PreShotCardController> CardPrefab = null!;
    public PreShotCardAbilities CardAbilities = null!;
    public CardSelectionHighlight CardHighlight = null!;

    private readonly List<PreShotCardController> cards = new(5);
    private bool cardsAreStale;

    public event Action? ClubSelected;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    /// <summary>A card's number is its club's slot in the bag, which differs from its place in the fan after an empty slot.</summary>
    public void SetNewSelectedCard(GameContext context, int cardNumber)
    {
        // LayoutCards reads the selection back from the bag, so the club has to be changed before
        // it runs.
        EngineLog.Info($"Club card {cardNumber} pressed: {context.GolferBag.GetClub(cardNumber).Name}");
        context.Golfer.ChangeClub(cardNumber);
        ClubSelected?.Invoke();
        LayoutCards(context);
    }

    public void ReorderCards(int selectedCardNumber)
    {
        // Going backwards while putting each card first leaves the siblings in list order. The
        // selected card then goes last, and a number that matches no card leaves that order as it
        // is.
        for (int index = cards.Count - 1; index >= 0; index--)
        {
            cards[index].Transform.SetAsFirstSibling();
        }

        cards.Find(card => card.CardNumber == selectedCardNumber)?.Transform.SetAsLastSibling();
    }

    /// <returns>Whether any club may be used for this stroke.</returns>
    private bool RefreshCards(GameContext context)
    {
        if (cardsAreStale)
        {
            SetCards(context);
        }

        bool anyUsable = false;
        foreach (PreShotCardController card in cards)
        {
            card.UpdateStats(context);
            // The |= operator does not short-circuit, so each card's exhausted state is updated
            // even after a usable one is found.
            anyUsable |= !card.UpdateExhaustedState(context);
        }

        LayoutCards(context);
        // Ends the moves that LayoutCards has just begun, so a refresh does not glide as a press
        // does.
        cards.ForEach(card => card.CompleteMove());
        return anyUsable;
    }

    /// <summary>Deals from the golfer's own bag, which for a resumed game is the saved one.</summary>
    private void SetCards(GameContext context)
    {
        cardsAreStale = false;
        cards.ForEach(card => card.SceneObject.Destroy());
        cards.Clear();
        // The highlight may still hold the transform of a destroyed card, so it has to let go
        // before the new deal.
        CardHighlight.ClearTarget();
        foreach ((int slot, ClubItem? club) in context.GolferBag.GetClubHand().Index())
        {
            if (club is not null)
            {
                cards.Add(DI.Instantiate(CardPrefab, CardArea));
                cards[^1].Initialize(SaveGame, context, this, club, slot);
            }
        }

        for (int index = 0; index < cards.Count; index++)
        {
            // Spreads the tilt evenly from plus to minus the maximum: five cards at 10 get 10, 5,
            // 0, -5 and -10. A single card stays upright, which also avoids dividing by zero.
            float tilt = cards.Count < 2 ? 0 : MaxCardTiltAngle * (1 - 2f * index / (cards.Count - 1));
            cards[index].Transform.LocalRotation = Quat.Euler(0, 0, tilt);
        }
    }

    private void LayoutCards(GameContext context)
    {
        VodiBag bag = context.GolferBag;
        // FindIndex gives -1 when no card has the current number; the first card then counts as
        // selected.
        int selected = Math.Max(0, cards.FindIndex(card => card.CardNumber == bag.GetCurrent()));
        for (int index = 0; index < cards.Count; index++)
        {
            float scale = index == selected ? SelectedCardScale : HandCardScale;
            cards[index].SetGoalPosition(PlaceOf(index, selected), scale, CardSelectSmoothTime);
        }

        if (cards.Count > 0)
        {
            ReorderCards(cards[selected].CardNumber);
            CardAbilities.SetAbilities(SaveGame, context.ClubInHand, bag.GetClubLevel(context.ClubInHand), cards[selected], bag);
            CardHighlight.SetTarget(cards[selected].Transform);
        }
    }

    private Vec3 PlaceOf(int index, int selected)
    {
        if (index == selected)
        {
            // The selected card's angle depends on its place in the fan: with five cards and a
            // minimum of 60, step is 15, so index 0 sits at 120 and index 4 at 60.
            float step = cards.Count < 2 ? 0 : (180 - 2 * SelectedMinAngle) / (cards.Count - 1);
            return SelectedEllipse.GetLocalPoint(180 - SelectedMinAngle - step * index) + SelectedEllipse.Transform.LocalPosition;
        }

        // Cards before the selected one are counted from the high-angle end and those after it
        // from the low end. With a minimum of 50 and a separation of 8, five cards give 130 and
        // 122 for indexes 0 and 1, and 58 and 50 for 3 and 4.
        float angle = index < selected
            ? 180 - HandMinAngle - HandAngleSeparation * index
            : HandMinAngle + HandAngleSeparation * (cards.Count - 1 - index);
        return HandEllipse.GetLocalPoint(angle) + HandEllipse.Transform.LocalPosition;
    }
}
