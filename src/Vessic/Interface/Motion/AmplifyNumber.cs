/*
 * Writes a value into a label and moves its own rectangle, both only when called.
 */
using System.Globalization;
using Ormel.UI;

namespace Menu;

/// <summary>Shows a small number in thousandths.</summary>
public sealed class AmplifyNumber : UiComponent
{
    public Label NumberDisplay = null!;

    /// <summary>
    /// Drops the sign and rounds, so -0.0123 shows as 12.
    /// </summary>
    public void SetNumber(float value) => NumberDisplay.Text = Maths.Abs(value * 1000).ToString("0", CultureInfo.InvariantCulture);

    public void SetPosition(Vec2 pos) => UiRect.AnchoredPosition = pos;
}
