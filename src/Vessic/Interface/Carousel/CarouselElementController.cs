/*
 * Moves one carousel slot into place each frame and turns the pointer into calls on its owner, an
 * ItemCarouselController. The owner instantiates the slot, calls Initialize at once, fills it
 * through SetDisplayObject and renumbers it after a move. OnUpdate blends from startRect to the
 * place the owner works out for ElementNumber, then passes on the pointer's travel while it is
 * held. On release, EndDrag tells a drag from a tap. StartEaseOut runs the same blend backwards to
 * send the slot away.
 */
using Ormel.UI;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>
/// One slot of a carousel. It eases into the place that its number gives it, and turns drags and taps into moves. A press on a
/// control inside the item (a card's hint, say) stays that control's until it moves far enough to be a drag, which the slot
/// then takes from where the press began.
/// </summary>
public sealed class CarouselElementController : UiComponent, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>
    /// Measured in carousel units, of which the screen is ten high. A press is a tap only if it
    /// stays below both this distance and the seconds in DragClickWindow.
    /// </summary>
    private const float DragDistWindow = 0.05f;
    private const float DragClickWindow = 0.2f;
    private const float TapScrollPercent = 0.33f;
    private const float TapScrollUnits = -0.5f;

    public UiRect? FullExpandChild;
    public UiRect RotatingChild = null!;
    public Curve EaseInCurve = Curve.EaseInOut();
    public float EaseInTime = 0.75f;
    public float EaseOutSpeedMultiplier = 1.5f;

    private ItemCarouselController owner = null!;
    private UiRect startRect = null!;
    /// <summary>
    /// Null until StartEaseOut. Once set, it replaces the owner's place as the far end of the blend
    /// and makes the timer run down.
    /// </summary>
    private (Vec2 Position, Vec2 Size)? easeOutStart;
    private float easeInTimer;
    private bool isDragging;
    private float lastDragX;
    private float dragStartX;
    private float dragStartTime;

    /// <summary>
    /// After a move the owner renumbers the slots and shifts its drag offset by one step to match,
    /// so a slot's target does not jump.
    /// </summary>
    public int ElementNumber { get; set; }

    public SceneObject? DisplayObject { get; private set; }

    public bool IsLeftOfCenter => ElementNumber < owner.CenterElement;

    public bool IsRightOfCenter => ElementNumber > owner.CenterElement;

    public float MouseWorldPointX => CarouselSpace.PointerX;

    public float MouseWorldWidth => 2 * CarouselSpace.HalfWidth;

    public void Initialize(ItemCarouselController newOwner, int newElementNumber, UiRect startRectTransform)
    {
        (owner, ElementNumber, startRect) = (newOwner, newElementNumber, startRectTransform);
        UiRect.Size = startRect.Size;
        Transform.Position = startRect.Position;
    }

    public void SetDisplayObject(SceneObject displayObject)
    {
        DisplayObject = displayObject;
        RotatingChild.Get<AutoTilt>()?.ClearTilts();
        displayObject.Transform.SetParent(RotatingChild, keepWorldPose: false);
        displayObject.Transform.LocalPosition = Vec3.Zero;
        displayObject.Transform.LocalRotation = Quat.Identity;
    }

    public void StartEaseOut()
    {
        easeOutStart = (Transform.Position.XY, UiRect.Size);
        // The slot may have crossed the middle since it was made, so its present number, not its
        // first anchor, decides the side it leaves by.
        startRect = IsLeftOfCenter ? owner.LeftRect : IsRightOfCenter ? owner.RightRect : startRect;
    }

    public void OnPointerDown(PointerEvent pointer) => BeginHold(pointer.PressPosition);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            // A press taken by a control inside the item leaves isDragging false until now.
            // Starting from the press point makes the next update include the distance already
            // covered.
            BeginHold(pointer.PressPosition);
        }
    }

    // The slot follows the pointer itself each frame while it is held.
    public void OnDrag(PointerEvent pointer)
    {
    }

    protected override void OnUpdate()
    {
        if (!owner.Exists())
        {
            Log.CrashlyticsLog("CarouselObject" + SceneObject.Name);
            EngineLog.Assertion("Carousel Element lost track of its owner!");
            SceneObject.Destroy();
            return;
        }

        EaseIntoPlace();
        if (isDragging && Input.PointerHeld)
        {
            // Half the screen's width is worth one step. With five slots a step is 1/3, so a drag
            // across a quarter of the width adds 1/6.
            owner.UpdateDragOffset((MouseWorldPointX - lastDragX) / CarouselSpace.HalfWidth * owner.OffsetPerElement);
            lastDragX = MouseWorldPointX;
        }
        else if (isDragging)
        {
            EndDrag();
        }
    }

    private void BeginHold(Vec2 pressedAt)
    {
        // A missing prompt manager counts as no block.
        isDragging = TutorialPromptManager.Instance.OrNull() is not { TutorialBlocksMenuNavigation: true };
        lastDragX = dragStartX = CarouselSpace.X(pressedAt);
        dragStartTime = Time.Now;
    }

    private void EaseIntoPlace()
    {
        // With the default values, arriving takes 0.75 seconds and leaving from full 0.75 / 1.5 =
        // 0.5 seconds.
        easeInTimer = Maths.Clamp(easeInTimer + Time.Delta * (easeOutStart is null ? 1 : -EaseOutSpeedMultiplier), 0, EaseInTime);
        float arrived = EaseInCurve.Evaluate(easeInTimer / EaseInTime);
        (Vec2 position, Vec2 size) = easeOutStart ?? (owner.PosByIndex(ElementNumber), owner.SizeDeltaByIndex(ElementNumber));
        UiRect.Size = Vec2.LerpUnclamped(startRect.Size, size, arrived);
        Transform.Position = Vec2.LerpUnclamped(startRect.Position.XY, position, arrived).WithZ(startRect.Position.Z);
    }

    private void EndDrag()
    {
        isDragging = false;
        // On a 16:9 screen the width is about 17.8 units, so the edge lies at 17.8 * 0.17 + 0.5,
        // about 3.5 units from the middle. A tap nearer than that moves nothing.
        float edge = MouseWorldWidth * (0.5f - TapScrollPercent) - TapScrollUnits;
        if (Time.Now - dragStartTime >= DragClickWindow || Maths.Abs(lastDragX - dragStartX) >= DragDistWindow)
        {
            owner.DragRelease();
        }
        else if (MouseWorldPointX < -edge)
        {
            owner.MoveLeft();
        }
        else if (MouseWorldPointX > edge)
        {
            owner.MoveRight();
        }
    }
}
