/*
 * Moves a coloured band up through a slot by shifting its UiRect. Show picks the mode, colours the
 * bars and rewinds the sweep; OnUpdate then repeats that sweep each frame, with isReady choosing
 * the interval and duration. In states other than Ready and Counting the object is switched off.
 */
using Ormel.UI;

namespace Cards;

/// <summary>The band of light that rises through a slot: slowly while it counts, and briskly when it is ready.</summary>
public class PackSlotFlowbar : UiComponent
{
    public List<Graphic> Bars = [];
    public float FlowbarStartHeight = -130;
    public float FlowbarEndHeight = 130;
    public Color FlowbarColorCounting;
    public Color FlowbarColorReady;
    public float FlowbarIntervalCounting = 3.2f;
    public float FlowbarIntervalReady = 1.6f;
    public float FlowbarDurationCounting = 2.4f;
    public float FlowbarDurationReady = 0.8f;
    public Curve FlowbarLerpCurve = Curve.EaseInOut();

    private bool isReady;
    private float flowbarTimer;

    public void Show(PackSlot.SlotState state)
    {
        isReady = state == PackSlot.SlotState.Ready;
        flowbarTimer = 0;
        UiRect.Shift = Vec2.Up * FlowbarStartHeight;
        Bars.ForEach(bar => bar.Color = isReady ? FlowbarColorReady : FlowbarColorCounting);
        SceneObject.SetActive(isReady || state == PackSlot.SlotState.Counting);
    }

    protected override void OnUpdate()
    {
        flowbarTimer += Time.Delta;
        // The interval spans sweep and pause together: while counting, 2.4 of the 3.2 seconds are
        // the sweep, and the curve's input runs past 1 for the remaining 0.8.
        if (flowbarTimer > (isReady ? FlowbarIntervalReady : FlowbarIntervalCounting))
        {
            flowbarTimer = 0;
        }

        var progress = FlowbarLerpCurve.Evaluate(flowbarTimer / (isReady ? FlowbarDurationReady : FlowbarDurationCounting));
        UiRect.Shift = Vec2.Up * Maths.Lerp(FlowbarStartHeight, FlowbarEndHeight, progress);
    }
}
