namespace Network;

/// <summary>One tag of the tag editor: ready to be chosen, chosen, or refused while the choice is full, its colours blending.</summary>
public class ClubhouseTagButton : Component
{
    public Label ButtonText = null!;
    public Graphic Background = null!;
    public Color ColorReadyBg;
    public Color ColorReadyText;
    public Color ColorChosenBg;
    public Color ColorChosenText;
    public Color ColorNopeBg;
    public Color ColorNopeText;
    public float DecayRate = 12;
    public FxPackageController? FxSelection;
    public FxPackageController? FxNope;
    public bool SwitchState;

    private readonly StateBlender states;

    public ClubhouseTagButton()
    {
        states = new StateBlender(DecayRate);
        states.AddState(nameof(TagButtonState.Ready), 1);
        states.AddState(nameof(TagButtonState.Chosen), 0);
        states.AddState(nameof(TagButtonState.Nope), 0);
        states.SetTarget(nameof(TagButtonState.Ready), snap: true);
    }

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
        Paint();
    }

    public void DoSelectionFx() => FxSelection?.TriggerAll();

    public void DoNopeFx() => FxNope?.TriggerAll();

    protected override void OnUpdate()
    {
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
        Background.Color = Blend(ColorReadyBg, ColorChosenBg, ColorNopeBg, ready, chosen, nope);
        ButtonText.Color = Blend(ColorReadyText, ColorChosenText, ColorNopeText, ready, chosen, nope);
    }

    private static Color Blend(Color ready, Color chosen, Color nope, float a, float b, float c)
    {
        var total = Math.Max(a + b + c, 0.0001f);
        return new Color(
            ((ready.R * a) + (chosen.R * b) + (nope.R * c)) / total,
            ((ready.G * a) + (chosen.G * b) + (nope.G * c)) / total,
            ((ready.B * a) + (chosen.B * b) + (nope.B * c)) / total,
            ((ready.A * a) + (chosen.A * b) + (nope.A * c)) / total);
    }
}
