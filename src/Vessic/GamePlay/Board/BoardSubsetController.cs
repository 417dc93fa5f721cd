using Ormel.UI;
using RedaRuzaRavi.GameBoard;

namespace Menu;

/// <summary>The view of one board: its tiles, frame, course logo, and a shade while nothing on it has been discovered.</summary>
public partial class BoardSubsetController : Component
{
    public SceneObject Darkener = null!;
    public Image CourseOverlay = null!;
    public UiRect Border = null!;
    public UiRect Grid = null!;

    /// <summary>The board's area in its own space, centred on its middle, for the field's elastic edges.</summary>
    public Rect Bounds;

    public Board? Board { get; private set; }

    public UiRect Rect => (UiRect)Transform;

    public void Show(Board board, float cell, float spacing)
    {
        Board = board;
        Vec2 size = new((cell * board.Width) + (spacing * (board.Width - 1)), (cell * board.Height) + (spacing * (board.Height - 1)));
        Bounds = new Rect(-size / 2f, size);
        Rect.SizeDelta = size;

        // The frame keeps to the board's area, drawn in from each side by as much as it is moved off the middle.
        Vec2 offset = Border.AnchoredPosition;
        Border.SizeDelta = size - new Vec2(2f * Maths.Abs(offset.X), 2f * Maths.Abs(offset.Y));
        bool hasCourse = board.RelatedCourse is not null;
        CourseOverlay.SceneObject.SetActive(hasCourse);
        board.RelatedCourse?.LoadLogoHorizontal(CourseOverlay, blackAndWhite: false);
    }

    /// <summary>A board with something discovered is lit and its logo fades away; one with nothing is shaded, its logo shown.</summary>
    public void SetLit(bool lit)
    {
        Darkener.SetActive(!lit);
        CourseOverlay.Color = lit ? Color.White.WithAlpha(0f) : Color.White;
    }

    /// <summary>The point of the board nearest to a screen point, in screen pixels.</summary>
    public Vec2 ClosestScreenPoint(Vec2 screenPoint)
    {
        Vec2 local = Rect.ScreenToLocal(screenPoint);
        Vec2 inside = new(Maths.Clamp(local.X, Bounds.XMin, Bounds.XMax), Maths.Clamp(local.Y, Bounds.YMin, Bounds.YMax));
        return Rect.LocalToScreen(inside);
    }
}
