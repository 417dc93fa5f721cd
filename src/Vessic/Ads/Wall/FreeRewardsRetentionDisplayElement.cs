using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;

namespace Ads;

/// <summary>
/// One element of a retention row: a box that is ticked when its day is done, or the prize at the end of the row. Its
/// animator plays the intro, check, idle, outro and hidden clips; a box's colour pulses until it is checked.
/// </summary>
public class FreeRewardsRetentionDisplayElement : Component
{
    public const string IntroString = "RetentionCheckboxIntro";
    public const string GetCheckedString = "RetentionCheckboxGetChecked";
    public const string HiddenString = "RetentionCheckboxHidden";
    public const string OutroString = "RetentionCheckboxOutro";
    public const string IdleString = "RetentionCheckboxIdle";

    // A clip's end event that has not come this long after its length is taken as lost.
    private const float MissedEventGrace = 0.1f;

    public bool IsCheckbox = true;
    public Animator? Animator;
    public SceneObject? CheckmarkObject;
    public Graphic? ColoredBox;
    public FxPackageController? CheckedFX;
    public Color UncheckedColorBase = Color.Hex("#1B3B2E");
    public Color UncheckedColorBright = Color.Hex("#3E7A5C");
    public Color CheckedColor = Color.Hex("#F2B632");
    public Curve UncheckedColorStrengthCurve = Curve.Through((0, 0), (0.5f, 0.8f), (1, 0));
    public float ColorPulseSpeed = 0.6f;
    public float CheckedColorBlendTime = 0.15f;
    public bool EditorSetCheckedBool;
    public bool EditorSetCheckedExecute;

    private float animateInTime = float.MaxValue;
    private bool shouldAnimateIn;
    private bool wasChecked;
    private float progressToCheckedColor;
    private float velocityToCheckedColor;
    private Action? whenClipEnds;
    private int clipNumber;

    public bool IsAnimating { get; private set; }

    public bool IsChecked => wasChecked;

    public void SetChecked(bool isChecked, bool allowAnimation)
    {
        if (!this.Exists() || !CheckmarkObject.Exists())
        {
            return;
        }

        if (!IsCheckbox)
        {
            EngineLog.Warning("SetChecked called on a non-checkbox display element");
            return;
        }

        CheckmarkObject!.SetActive(isChecked);
        if (isChecked && !wasChecked && allowAnimation)
        {
            IsAnimating = true;
            PlayAnimation(GetCheckedString, CompleteGetCheckedAnimation);
        }
        else if (isChecked && !allowAnimation)
        {
            progressToCheckedColor = 1;
            velocityToCheckedColor = 0;
        }

        wasChecked = isChecked;
    }

    /// <summary>Plays the intro once the delay has passed; until its end the element counts as animating.</summary>
    public void AnimateIn(float delay)
    {
        animateInTime = Time.Now + delay;
        shouldAnimateIn = true;
        IsAnimating = true;
        Hide();
    }

    /// <summary>Plays the outro; the element counts as animating until the row that replaces it is built.</summary>
    public void AnimateOut()
    {
        IsAnimating = true;
        PlayAnimation(OutroString);
    }

    public void Hide() => PlayAnimation(HiddenString);

    /// <summary>Plays a clip; a completion action also runs if the clip's own end event never comes.</summary>
    public void PlayAnimation(string state, Action? onComplete = null)
    {
        var number = ++clipNumber;
        whenClipEnds = onComplete;
        Animator?.Play(state, 0);
        if (onComplete is null)
        {
            return;
        }

        var length = Animator?.HasState(state) == true ? Animator.States.First(each => each.Name == state).Clip.Length : 0;
        CallAfter(length + MissedEventGrace, () => ForceMissedEvent(number));
    }

    /// <summary>Called by the check clip's end event.</summary>
    public void CompleteGetCheckedAnimation()
    {
        if (!IsAnimating)
        {
            return;
        }

        IsAnimating = false;
        whenClipEnds = null;
        CheckedFX?.TriggerAll();
    }

    /// <summary>Called by the intro clip's end event.</summary>
    public void CompleteIntroAnimation()
    {
        IsAnimating = false;
        whenClipEnds = null;
        Animator?.Play(IdleString);
    }

    protected override void OnUpdate()
    {
        if (shouldAnimateIn && Time.Now >= animateInTime)
        {
            shouldAnimateIn = false;
            PlayAnimation(IntroString, CompleteIntroAnimation);
        }

        if (EditorSetCheckedExecute)
        {
            EditorSetCheckedExecute = false;
            SetChecked(EditorSetCheckedBool, true);
        }

        if (IsCheckbox && ColoredBox is not null)
        {
            ColoredBox.Tint = BoxColor();
        }
    }

    private Color BoxColor()
    {
        var pulseTime = ColorPulseSpeed * Math.Max(0, Time.Now - animateInTime);
        var uncheckedColor = UncheckedColorBase.AddDab(UncheckedColorBright, UncheckedColorStrengthCurve.Evaluate(pulseTime % 1));
        var target = wasChecked ? 1 : 0;
        progressToCheckedColor = Smoothing.Damp(progressToCheckedColor, target, ref velocityToCheckedColor, CheckedColorBlendTime);
        return uncheckedColor.ReplacePortion(CheckedColor, progressToCheckedColor);
    }

    private void ForceMissedEvent(int number)
    {
        if (number != clipNumber || !this.Exists() || !IsAnimating || whenClipEnds is not { } action)
        {
            return;
        }

        EngineLog.Warning("Ormel missed an animation event! Forcing it now");
        action();
    }
}
