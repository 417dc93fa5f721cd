namespace Cards;

// TODO(cards): the animated bar, and following upgrades and new copies
/// <summary>A club's copies, against those that its next level needs.</summary>
public class CardUpgradeBar : Component
{
    public FillBar Bar = null!;
    public BoxStyle Collecting = BoxStyle.Plain;
    public BoxStyle Ready = BoxStyle.Plain;

    public void Init(ClubItem newClubItem)
    {
        var (missing, total, owned) = newClubItem.GetNumberOfAdditionalCardsRequiredForUpgrade(VessicSaveManager.Instance!.CurrentSaveGame);
        Bar.Value = total == 0 ? 1 : (float)owned / total;
        Bar.Caption.Text = total == 0 ? "Max Level" : $"{owned}/{total}";
        Bar.Fill.Style = missing == 0 ? Ready : Collecting;
    }

    public void ShowBarInstant() => SceneObject.SetActive(true);

    public void SwoopInBar() => ShowBarInstant();

    public void HideBarInstant() => SceneObject.SetActive(false);
}
