using Ormel.UI;

namespace Cards;

/// <summary>A tap on a view's name turns the grid to that view's first page.</summary>
public class InventoryViewNameClickHandler : Component, IPointerClickHandler
{
    public string BaseString { get; set; } = "";

    public void OnPointerClick(PointerEvent pointer) =>
        InventoryPageController.Instance?.InventoryDisplayerController.NavigateToPageWithViewName(BaseString);
}
