/*
 * Shows progress towards a pack as a row of boxes with a line of text below the same rule.
 * SetState redraws everything from the values passed in and keeps none of them, so the caller must
 * call it again to move the countdown on.
 */
using System.Globalization;

namespace Menu;

/// <summary>The row of boxes that duels with friends fill, the pack it earns and when the next row opens.</summary>
public class DuelIncentiveDisplay : Component
{
    public List<Box> Boxes = [];
    public BoxStyle FilledStyle = null!;
    public BoxStyle EmptyStyle = null!;
    public Label Progress = null!;
    public Label PrizeName = null!;
    public UiRect PrizeDisplay = null!;
    public FxPackageController? Anticipation;

    public event Action? FillCompleted;

    public void SetState(CheckboxProgressIncentive incentive, int progress, DateTime availableAt, DateTime now)
    {
        foreach (var (index, box) in Boxes.Index())
        {
            // With 3 boxes needed, progress 2 and 5 boxes in the list, the first two are filled,
            // the third is empty and the last two are hidden.
            box.SceneObject.SetActive(index < incentive.CheckboxesNeeded);
            box.Style = index < progress ? FilledStyle : EmptyStyle;
            if (box.Transform.Children.Count > 0)
            {
                box.Transform.Children[0].SceneObject.SetActive(index < progress);
            }
        }

        PrizeName.Text = incentive.Prize.Name;
        var full = progress >= incentive.CheckboxesNeeded;
        // The countdown needs both a full row and a wait still running; a full row whose time has
        // come reads "3 / 3 duels with friends".
        Progress.Text = full && now < availableAt
            ? "Next pack in " + TimeUtil.StringFromTimespan(availableAt - now, 2)
            : string.Format(CultureInfo.InvariantCulture, "{0} / {1} duels with friends", progress, incentive.CheckboxesNeeded);
        CallAfter(0.3f, () => FillCompleted?.Invoke());
    }

    public void StartAnticipation() => Anticipation?.ToggleAll(true);

    public void StopAnticipation() => Anticipation?.ToggleAll(false);
}
