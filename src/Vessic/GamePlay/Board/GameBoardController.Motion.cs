/*
 * Moves the field of boards each frame and raises its tiles one by one when it first appears.
 * OnUpdate advances the rise timer, raises the tiles that are due, moves the field and then reads
 * the keys. The field glides towards the selected tile until a drag begins, and selecting another
 * tile brings the glide back. A released drag coasts on with its last velocity, which Drag and
 * Coast share through lastDragVector.
 */
namespace Menu;

// The field's motion. Positions are in field units: a hundredth of the controller's own canvas units.
public partial class GameBoardController
{
    /// <summary>
    /// Velocity is divided by e^(8 × seconds), so after an eighth of a second about 37% of a fling
    /// is left.
    /// </summary>
    public const float DragDecayRate = 8f;
    public const float DragBoundsElasticity = 150f;
    public const float UnitsPerFieldUnit = 100f;

    public float TotalAnimateInTime = 3f;
    public float ScrollCenterRate = 4f;

    private readonly List<GameBoardTile> tilesLeftToRise = [];
    private float animateInTimer;
    private bool riseOrderSorted;
    private bool isDragging;
    private bool dragStartedSinceLastSelection;
    private bool firstUpdate = true;
    private Vec2 lastDragPosition;
    private Vec2 lastDragVector;

    public float AnimateInProgress => Maths.Clamp01(animateInTimer / TotalAnimateInTime);

    /// <summary>Where the pointer is, in field units.</summary>
    public Vec2 PointerFieldPosition => ToField(Input.PointerPosition);

    /// <summary>
    /// Only the first call of a drag takes the position; repeated calls must not move the point
    /// from which the next step is measured.
    /// </summary>
    public void StartDrag(Vec2 position)
    {
        if (!isDragging)
        {
            lastDragPosition = position;
        }

        isDragging = true;
        dragStartedSinceLastSelection = true;
    }

    /// <summary>
    /// The last velocity is kept, so the field coasts on from here.
    /// </summary>
    public void StopDragging() => isDragging = false;

    public void DismissOverlayController()
    {
        overlay.AllowDismissThroughTutorial();
        overlay.Dismiss();
    }

    public void AnimateInNextTile()
    {
        GameBoardTile next = tilesLeftToRise[0];
        tilesLeftToRise.RemoveAt(0);
        next.Rise();
    }

    public Vec2 ToField(Vec2 screenPoint) => Rect.ScreenToLocal(screenPoint) / UnitsPerFieldUnit;

    protected override void OnUpdate()
    {
        if (AnimateInProgress < 1f)
        {
            animateInTimer += Time.Delta;
        }

        SortRiseOrder();
        RiseTiles();
        FollowPointer();
        HandleKeys();
        if (firstUpdate && SelectedDisplayTile is not null)
        {
            firstUpdate = false;
            CentreOnSelection();
        }
    }

    /// <summary>Puts the selected tile exactly on the overlay's centre point.</summary>
    private void CentreOnSelection()
    {
        if (SelectedDisplayTile is { } view)
        {
            // The holder moves by the gap between the two points, which brings the tile onto the
            // centre in one step.
            MoveBoard(CentrePoint - PositionOf(view));
        }
    }

    private Vec2 CentrePoint => ToField(overlay.CenterObject.ScreenCenter);

    private Vec2 PositionOf(GameBoardTile view) => ToField(view.Rect.ScreenCenter);

    private void MoveBoard(Vec2 by) => BoardHolder.AnchoredPosition += by * UnitsPerFieldUnit;

    /// <summary>Tiles rise one after another, from the selection outward.</summary>
    private void SortRiseOrder()
    {
        if (riseOrderSorted)
        {
            return;
        }

        // The order is settled once, on the first update, from the positions at that moment. With
        // no selection, the first view of the first board is the origin.
        riseOrderSorted = true;
        GameBoardTile? origin = SelectedDisplayTile ?? (displayTiles.Values.FirstOrDefault() is [var first, ..] ? first : null);
        Vec2 from = origin != null ? PositionOf(origin) : Vec2.Zero;
        // Squared distances give the same order as true ones, without the square roots.
        tilesLeftToRise.Sort((a, b) => (PositionOf(a) - from).LengthSquared.CompareTo((PositionOf(b) - from).LengthSquared));
    }

    private void RiseTiles()
    {
        // At least 1, so that an empty field does not divide by zero.
        int all = Math.Max(displayTiles.Values.Sum(views => views.Count), 1);
        // With 4 tiles the first rises once progress passes 0, the next at 0.25 and the last at
        // 0.75. The loop lets several rise in one frame when a long frame passes more than one
        // threshold.
        while (tilesLeftToRise.Count > 0 && AnimateInProgress > 1f - ((float)tilesLeftToRise.Count / all))
        {
            AnimateInNextTile();
        }
    }

    private void FollowPointer()
    {
        // The cap means that a slow frame covers at most 4 × 0.1 = 40% of the remaining way at the
        // default rate, so the glide cannot overshoot.
        float step = Maths.Min(Time.Delta, 0.1f);
        if (!dragStartedSinceLastSelection && SelectedDisplayTile is { } selected)
        {
            MoveBoard(ScrollCenterRate * step * (CentrePoint - PositionOf(selected)));
        }

        if (isDragging)
        {
            Drag();
        }
        else
        {
            Coast();
        }
    }

    private void Drag()
    {
        // Leaving before the velocity is measured again keeps that of the last held frame for the
        // coasting.
        if (Input.PointerReleased || !Input.PointerHeld)
        {
            isDragging = false;
            return;
        }

        Vec2 pointer = PointerFieldPosition;
        MoveBoard(pointer - lastDragPosition);
        // A frame with no elapsed time gives zero velocity instead of a division by zero.
        lastDragVector = Time.Delta > 0f ? (pointer - lastDragPosition) / Time.Delta : Vec2.Zero;
        lastDragPosition = pointer;
    }

    /// <summary>A fling carries on and slows, and is pulled back towards the boards when it leaves them.</summary>
    private void Coast()
    {
        MoveBoard(lastDragVector * Time.Delta);
        lastDragVector /= Maths.Exp(Time.Delta * DragDecayRate);
        if (ClosestBoardPoint(CentrePoint) is { } closest)
        {
            // The pull grows with the distance to the nearest board and is zero while the centre
            // lies over one, because the closest point is then the centre itself.
            lastDragVector += (CentrePoint - closest) * Time.Delta * DragBoundsElasticity;
        }
    }

    /// <summary>
    /// Null only when no boards are laid out, in which case Coast applies no pull.
    /// </summary>
    private Vec2? ClosestBoardPoint(Vec2 centre)
    {
        Vec2? best = null;
        foreach (BoardSubsetController board in subsets)
        {
            Vec2 point = ToField(board.ClosestScreenPoint(overlay.CenterObject.ScreenCenter));
            if (best is null || (point - centre).LengthSquared < (best.Value - centre).LengthSquared)
            {
                best = point;
            }
        }

        return best;
    }
}
