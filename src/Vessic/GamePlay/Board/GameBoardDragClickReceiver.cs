using Ormel.UI;

namespace Menu;

/// <summary>The field's background: a press on it starts dragging the boards.</summary>
public class GameBoardDragClickReceiver : Component, IPointerDownHandler
{
    private GameBoardController? controller;

    public void Initialize(GameBoardController boardController) => controller = boardController;

    public void OnPointerDown(PointerEvent pointer) => controller?.StartDrag(controller.ToField(pointer.Position));
}
