namespace Menu.Store;

/// <summary>Points for the clubhouse's challenge, with their own countdown.</summary>
public class StoreItemOverlayClubhousePoints : StoreItemOverlay
{
    protected override void SetUpDisplay()
    {
        base.SetUpDisplay();
        ShowCustomTimer();
        TitleText.Text = "Get " + CurrentItem!.DisplayQuantity + " <sprite=14>";
    }
}
