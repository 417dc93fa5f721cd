/*
 * Eases a dot's colour, size and position towards targets that others set, and plays its pulse.
 * The setters only store a goal, which OnUpdate approaches each frame, so they can be called
 * repeatedly without a visible jump.
 */
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A page's dot, which grows while the page is shown and pulses while it has news.</summary>
public class NavigationDotController : UiComponent
{
    public const string StartPulsing = "Idle to Pulsing";
    public const string StopPulsing = "Pulsing to Idle";

    public Graphic Image = null!;
    public Color ActiveColor = Color.White;
    public Color InactiveColor = Color.Grey;
    public float ActiveSize = 1;
    public float InactiveSize = 1;
    public float DecayRate = 1;
    public float RepositionSpeed = 1;
    public Animator? Animator;

    /// <summary>
    /// Runs from 0 for inactive to 1 for active, and drives colour and size together so that they
    /// stay in step.
    /// </summary>
    private float value;
    private float targetValue;
    private Vec2 targetPosition;

    public bool IsPulsing { get; private set; }

    public void SetTargetPosition(Vec2 position) => targetPosition = position;

    public void SetActive() => targetValue = 1;

    public void SetInactive() => targetValue = 0;

    public void StartPulse() => SetPulsing(true, StartPulsing);

    public void StopPulse() => SetPulsing(false, StopPulsing);

    protected override void OnUpdate()
    {
        value = MathUtilities.DecayToward(value, targetValue, Time.Delta, DecayRate);
        Image.Color = Color.Lerp(InactiveColor, ActiveColor, value);
        Transform.LocalScale = Vec3.One * Maths.Lerp(InactiveSize, ActiveSize, value);

        // The step is clamped, so a long frame cannot throw the dot past its place.
        UiRect.AnchoredPosition = Vec2.Lerp(UiRect.AnchoredPosition, targetPosition, RepositionSpeed * Time.Delta);
    }

    private void SetPulsing(bool pulsing, string state)
    {
        // A repeated call must not restart the animation. Without an animator, IsPulsing stays
        // false.
        if (Animator is not null && IsPulsing != pulsing)
        {
            IsPulsing = pulsing;
            Animator.Play(state);
        }
    }
}
