/*
 * Adds scaled frame time to a timer while flashing and picks the colour from its whole part, so
 * flashing begins with FlashColor.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Switches the label on its object between its own colour and another.</summary>
public sealed class FlashingText : Component
{
    public Color FlashColor = Color.Red;
    public float FlashSpeed = 1;

    private Label text = null!;
    private Color baseColor;
    private float timer;
    private bool isFlashing;

    public void StartFlashing() => isFlashing = true;

    public void StopFlashing()
    {
        if (isFlashing)
        {
            isFlashing = false;
            timer = 0;
            text?.Color = baseColor;
        }
    }

    protected override void OnCreate()
    {
        text = this.Require<Label>();
        // Read once: stopping restores this colour, even if the label was given another since.
        baseColor = text.Color;
    }

    protected override void OnUpdate()
    {
        if (isFlashing)
        {
            timer += Time.Delta * FlashSpeed;
            // With FlashSpeed 2 each colour lasts half a second.
            text.Color = (int)timer % 2 == 1 ? baseColor : FlashColor;
        }
    }
}
