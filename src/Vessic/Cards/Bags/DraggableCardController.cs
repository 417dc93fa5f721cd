/*
 * Carries a dragged card from pickup to disposal. Initialize places it under the pointer and sets
 * up its face; OnUpdate then follows the pointer and samples its speed until it is let go.
 * ReleaseCard offers the card to the page, works out a drift velocity and plays the dispose state,
 * whose animation event must call DestroySelf.
 */
using Audio;
using Ormel.Animation;
using RedaRuzaRavi;
using UserData;

namespace Cards;

/// <summary>The copy of a card that follows the finger in bag edit mode. Let go, it drifts on and shrinks away.</summary>
public class DraggableCardController : CardController, IChecked
{
    public const string EnterState = "Draggable Enter";
    public const string DisposeState = "Draggable Dispose";

    public Animator Animator = null!;
    /// <summary>
    /// Its inverse is the factor between neighbouring samples. At 1.5 the factor is two thirds, so
    /// speeds of 10 and then 20 average to (6.67 + 20) / 1.67 = 16.
    /// </summary>
    public float VelocityWeighting = 1.5f;
    public int VelocityFramesTracked = 10;

    private readonly List<Vec2> velocityVectors = [];
    private InventoryPageController page = null!;
    private Vec2 lastPosition;
    private Vec2 velocity;
    private bool released;
    private bool heldAtLeastOneFrame;

    public SlottedCardController? OriginSlot { get; private set; }

    /// <summary>Later samples weigh more: the newest counts 1, the one before it f, then f squared, and so on.</summary>
    public static Vec2 ExponentiallyWeightedVector(IReadOnlyList<Vec2> samples, float f)
    {
        // Happens when the finger lifts on the second update, before a sample was taken; without
        // this the division below would be by zero.
        if (samples.Count == 0)
        {
            return Vec2.Zero;
        }

        var (sum, weight) = (Vec2.Zero, 0f);
        foreach (var sample in samples)
        {
            sum = (sum * f) + sample;
            weight = (weight * f) + 1;
        }

        return sum / weight;
    }

    public void Initialize(SaveGame saveGame, InventoryPageController owner, ClubItem club, SlottedCardController origin)
    {
        (page, OriginSlot, ClubItem) = (owner, origin, club);
        Transform.Position = new Vec3(Input.PointerPosition.X, Input.PointerPosition.Y, Transform.Position.Z);
        lastPosition = Input.PointerPosition;
        SetCardObject(startActive: true, pullFromSimplifiedPool: false, () =>
        {
            // The origin is null here unless the card came from a hand slot, and then no bag is
            // passed to the card's face.
            SetClub(saveGame, club, origin as HandSlotCardController);
            Animator.Play(EnterState);
            CardFaceConfiguration!.DoSimpleFlash();
            CardFaceConfiguration.Simplify(keepCanvas: true, keepCreateDraggable: true, keepQuantityIndicator: false);
        });
    }

    public void SetClub(SaveGame saveGame, ClubItem? club, HandSlotCardController? originBagSlot)
    {
        if (club is null)
        {
            EngineLog.Error("Draggable Card created with no referenced card.");
            return;
        }

        ClubItem = club;
        CardFaceConfiguration!.SceneObject.SetActive(true);
        CardFaceConfiguration.ApplyClubItem(club, saveGame, null, originBagSlot?.Owner.DisplayedBag);
    }

    public void ReleaseCard()
    {
        released = true;
        var slot = page.DropDraggableCard(this);
        // A negative result means that no slot took the card.
        if (slot < 0)
        {
            MainMenuSoundPlayer.Instance?.PlayCardDropInNothing();
        }
        else
        {
            Animator.Speed = 5;
        }

        // A card let go on its first update keeps a zero velocity and shrinks where it is.
        if (heldAtLeastOneFrame)
        {
            velocity = ExponentiallyWeightedVector(velocityVectors, 1 / VelocityWeighting);
        }

        Animator.Play(DisposeState);
    }

    public void DestroySelf() => SceneObject.Destroy();

    /// <summary>
    /// Reports a dispose state without the DestroySelf event, since the released card relies on
    /// that event to be removed.
    /// </summary>
    public IEnumerable<string> FindProblems() => [.. Animator.MissingStates(EnterState), .. Animator.MissingEvents(DisposeState, DestroySelf)];

    protected override void OnUpdate()
    {
        if (released)
        {
            // Drifts at half the measured speed, without slowing: 400 units a second at release
            // become 200.
            Transform.Position += new Vec3(velocity.X * 0.5f * Time.Delta, velocity.Y * 0.5f * Time.Delta, 0);
            return;
        }

        // Moves before the release test, so the card is dropped at the pointer's latest position.
        // Its depth is kept.
        Transform.Position = new Vec3(Input.PointerPosition.X, Input.PointerPosition.Y, Transform.Position.Z);
        if (!Input.PointerHeld)
        {
            ReleaseCard();
            return;
        }

        // The first update only sets the starting point, and a frame of zero length would divide
        // by zero.
        if (heldAtLeastOneFrame && Time.Delta > 0)
        {
            velocityVectors.Add((Input.PointerPosition - lastPosition) / Time.Delta);
            if (velocityVectors.Count > VelocityFramesTracked)
            {
                // Drops the oldest sample; the list must stay oldest first for the weighting to
                // favour recent movement.
                velocityVectors.RemoveAt(0);
            }
        }

        lastPosition = Input.PointerPosition;
        heldAtLeastOneFrame = true;
    }
}
