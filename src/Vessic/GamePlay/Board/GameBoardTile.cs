using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi.GameBoard;

namespace Menu;

/// <summary>
/// One cell of a board on the screen. Its status changes only through <see cref="SetExplorationStatus"/>, and single steps
/// forward play their arrival, staggered when several tiles change at once; a tap selects it, a drag moves the field.
/// </summary>
public partial class GameBoardTile : Component, IPointerDownHandler
{
    public const float DragStartDistance = 0.1f;
    public const float TimeBetweenQueuedAnimations = 0.25f;
    public const string RiseState = "Holder Rise";

    public static readonly Color CompletedColor = Color.Hex("#8C97A3");

    /// <summary>When the latest of the queued arrivals of all tiles starts.</summary>
    public static float NextQueuedAnimationTime { get; private set; } = float.NegativeInfinity;

    public Graphic Depth = null!;
    public Graphic Face = null!;
    public Graphic Highlight = null!;
    public Image Icon = null!;
    public Animator Animator = null!;
    public Animator RiseAnimator = null!;
    public SceneObject Lock = null!;
    public SceneObject Check = null!;
    public SceneObject PackBadge = null!;

    public Color RootColor = Color.White;
    public Color ShadeColor = Color.Black.WithAlpha(0.45f);
    public Color FlashColor = Color.White.WithAlpha(0f);
    public float FaceAlpha = 1f;
    public float DepthAlpha = 1f;

    private GameBoardController gameBoardController = null!;
    private Color lastRootColor;
    private Color lastShadeColor;
    private Color lastFlashColor;
    private bool selectedUponRelease;
    private bool dismissUponRelease;
    private Vec2 dragStartPosition;
    private string queuedAnimationString = "";
    private float queuedAnimationTime;
    private bool hasQueuedAnimation;

    public enum Status
    {
        Invisible = 0,
        Visible = 1,
        Available = 2,
        Completed = 3,
        Hidden = 4,
    }

    /// <summary>The tile's index in its board, or −1 for a gap.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Its board's place in the group.</summary>
    public int BoardIndex { get; set; }

    public Status ExplorationStatus { get; private set; } = Status.Hidden;

    public bool IsSelected { get; private set; }

    public UiRect Rect => (UiRect)Transform;

    public bool ColorsDirty => RootColor != lastRootColor || ShadeColor != lastShadeColor || FlashColor != lastFlashColor;

    public void SetGameBoardController(GameBoardController controller) => gameBoardController = controller;

    /// <summary>Puts the cell at column x and row y of its board, the board's middle at the origin.</summary>
    public void PlaceAt(int x, int y, int width, int height, float cell, float spacing)
    {
        float step = cell + spacing;
        Vec2 half = new(((width * step) - spacing) / 2f, ((height * step) - spacing) / 2f);
        Rect.SizeDelta = new Vec2(cell, cell);
        Rect.AnchoredPosition = new Vec2((x * step) + (cell / 2f) - half.X, (y * step) + (cell / 2f) - half.Y);
    }

    /// <summary>Shows the marks of the tile's content: a lock, a tick, the pack it gives.</summary>
    public void ShowTile(Tile? tile, Status status, bool done)
    {
        Lock.SetActive(status == Status.Visible);
        Check.SetActive(done && status is Status.Completed or Status.Available);
        PackBadge.SetActive(tile?.PackPrize is not null && status is Status.Visible or Status.Available);
        Icon.SceneObject.SetActive(status is Status.Available or Status.Completed);
    }

    public void Rise() => RiseAnimator.Play(RiseState);

    public void OnPointerDown(PointerEvent pointer)
    {
        dragStartPosition = gameBoardController.ToField(pointer.Position);
        bool lowerHalf = pointer.Position.Y < Screen.Height * 0.5f;
        dismissUponRelease = lowerHalf;
        selectedUponRelease = !lowerHalf;
    }

    protected override void OnUpdate()
    {
        FollowPointer();
        PlayQueuedAnimation();
        if (ColorsDirty)
        {
            ApplyColors();
        }

        UpdateColors();
    }

    private void FollowPointer()
    {
        if (!selectedUponRelease && !dismissUponRelease)
        {
            return;
        }

        if (Input.PointerReleased)
        {
            if (selectedUponRelease && ExplorationStatus != Status.Invisible)
            {
                gameBoardController.SelectTile(this, userInvoked: true, forceAnimation: false);
            }
            else if (dismissUponRelease)
            {
                gameBoardController.DismissOverlayController();
            }

            selectedUponRelease = dismissUponRelease = false;
        }
        else if ((gameBoardController.PointerFieldPosition - dragStartPosition).Length > DragStartDistance)
        {
            if (selectedUponRelease)
            {
                gameBoardController.StartDrag(gameBoardController.PointerFieldPosition);
            }

            selectedUponRelease = dismissUponRelease = false;
        }
    }
}
