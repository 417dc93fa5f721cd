/*
 * Shows one tag button in colours mixed from three states. SetState names the target state,
 * OnUpdate moves the blender's weights towards it by the frame time, and Paint turns the weights
 * into a background and a text colour for the two effect appliers. The button decides nothing
 * about the choice itself: its state is set from outside, except when SwitchState steps it on.
 */
using GameEffects;
using Menu;
using Ormel.UI;

namespace Network;

/// <summary>One tag of the tag editor: ready to be chosen, chosen, or refused while the choice is full, its colours blending.</summary>
public class ClubhouseTagButton : Component
{
    public Label ButtonText = null!;
    public Graphic Background = null!;
    public FxApplierColor ApplierBg = null!;
    public FxApplierColor ApplierText = null!;
    public int bgID;
    public int textID;
    public Color ColorReadyBg;
    public Color ColorReadyText;
    public Color ColorChosenBg;
    public Color ColorChosenText;
    public Color ColorNopeBg;
    public Color ColorNopeText;
    public float DecayRate = 12;
    public FxPackageController? FxSelection;
    public FxPackageController? FxNope;
    /// <summary>
    /// A one-time switch: the next update clears it and moves on one state.
    /// </summary>
    public bool SwitchState;

    private const float FactorValue = 10;
    private const float FactorDecayRate = 5;

    private readonly StateBlender states;

    public ClubhouseTagButton()
    {
        // Only the starting rate goes in here; OnUpdate copies DecayRate again on each pass, so a
        // later change takes effect.
        states = new StateBlender(DecayRate);
        // States are registered under the enum members' names because SetState looks them up by
        // ToString; a state missing here would have no entry to aim at.
        states.AddState(nameof(TagButtonState.Ready), 1);
        states.AddState(nameof(TagButtonState.Chosen), 0);
        states.AddState(nameof(TagButtonState.Nope), 0);
        states.SetTarget(nameof(TagButtonState.Ready), snap: true);
    }

    /// <summary>
    /// The values must run from 0 without gaps, as OnUpdate steps through them with (state + 1) %
    /// 3, taking Nope back to Ready.
    /// </summary>
    public enum TagButtonState
    {
        Ready = 0,
        Chosen = 1,
        Nope = 2,
    }

    public TagButtonState ButtonState { get; private set; }

    public void SetState(TagButtonState state, bool snap)
    {
        ButtonState = state;
        states.SetTarget(state.ToString(), snap);
        // Paints at once, so a snapped state shows without waiting for the next update.
        Paint();
    }

    public void DoSelectionFx() => FxSelection?.TriggerAll();

    public void DoNopeFx() => FxNope?.TriggerAll();

    /// <summary>
    /// Each applier gets an effect id of its own, which Paint passes back with each colour factor.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        bgID = SetUp(ApplierBg);
        textID = SetUp(ApplierText);
    }

    protected override void OnUpdate()
    {
        states.DecayRate = DecayRate;
        states.UpdateTime(Time.Delta);
        if (SwitchState)
        {
            SwitchState = false;
            SetState((TagButtonState)(((int)ButtonState + 1) % 3), snap: false);
        }

        Paint();
    }

    private void Paint()
    {
        var (ready, chosen, nope) = (states.StateWeight(nameof(TagButtonState.Ready)), states.StateWeight(nameof(TagButtonState.Chosen)), states.StateWeight(nameof(TagButtonState.Nope)));
        Apply(ApplierBg, bgID, Blend(ColorReadyBg, ColorChosenBg, ColorNopeBg, ready, chosen, nope));
        Apply(ApplierText, textID, Blend(ColorReadyText, ColorChosenText, ColorNopeText, ready, chosen, nope));
    }

    private static int SetUp(FxApplierColor applier)
    {
        applier.SetUp(applier.SceneObject);
        return FxPackage.TakeFxId();
    }

    /// <summary>The blend rests as the applier's base too, so that the colour on show is the blend itself.</summary>
    private static void Apply(FxApplierColor applier, int id, Color color)
    {
        applier.SetBaseColor(color);
        applier.AddColorFactor(id, FactorValue, FactorDecayRate, color);
    }

    private static Color Blend(Color ready, Color chosen, Color nope, float a, float b, float c)
    {
        // Dividing by the total makes this a weighted mean: weights 0.25, 0.75 and 0 with reds
        // 0.2, 0.6 and any third give 0.05 + 0.45 = 0.5. The small floor avoids dividing by zero
        // when the weights are all 0.
        var total = Math.Max(a + b + c, 0.0001f);
        return new Color(
            ((ready.R * a) + (chosen.R * b) + (nope.R * c)) / total,
            ((ready.G * a) + (chosen.G * b) + (nope.G * c)) / total,
            ((ready.B * a) + (chosen.B * b) + (nope.B * c)) / total,
            ((ready.A * a) + (chosen.A * b) + (nope.A * c)) / total);
    }
}
