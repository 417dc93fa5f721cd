namespace Cards;

// TODO(cards): moving between bags and editing them; it only shows the game's bag
/// <summary>Shows one of the player's bags.</summary>
public class HandDisplayerController : Component, IInjectOnLoad
{
    public List<CardController> Slots = [];

    [Transient]
    public GameContext? activeGameContext;

    private Hand? lockedHand;

    public VessicSaveManager SaveManager { get; set; } = null!;

    public int HandNumber { get; set; }

    public bool Frozen { get; set; }

    public bool IsNavigatingTowardIllegalHand => false;

    public void LockToHand(Hand hand) => lockedHand = hand;

    protected override void OnStart()
    {
        foreach ((CardController slot, ClubItem? club) in Slots.Zip((lockedHand ?? activeGameContext?.Hand ?? Hand.Empty).Clubs))
        {
            if (club is not null)
            {
                slot.ClubItem = club;
                slot.SetCardObject(callback: () => slot.CardFaceConfiguration!.Simplify(false, false, false));
                slot.ApplyClubItemToCardFace(SaveManager.CurrentSaveGame, activeGameContext);
            }
        }
    }
}
