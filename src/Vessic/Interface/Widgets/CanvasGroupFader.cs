/*
 * Moves a canvas group's alpha towards 1 or 0 over successive updates. FadeIn and FadeOut set the
 * direction that OnUpdate follows, while AllIn and AllOut jump to the end and drop out of a
 * running fade without calling its completion.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Fades a group in or out at a steady rate, and is enabled only meanwhile.</summary>
public sealed class CanvasGroupFader : Component
{
    public float Speed = 2;
    public CanvasGroup Target = null!;

    private int direction;
    private Action? completeAction;

    public void FadeIn(Action? onComplete = null) => Begin(1, onComplete);

    public void FadeOut(Action? onComplete = null) => Begin(-1, onComplete);

    public void AllIn() => StopAt(1);

    public void AllOut() => StopAt(0);

    protected override void OnUpdate()
    {
        if (direction == 0)
        {
            return;
        }

        var goal = direction > 0 ? 1 : 0;
        // Speed is alpha per second, so 2 makes a full fade last half a second. MoveTowards stops
        // exactly on the goal, which makes the equality test below reliable.
        Target.Alpha = Maths.MoveTowards(Target.Alpha, goal, Time.Delta * Speed);
        if (Target.Alpha == goal)
        {
            // Finished first, since the completion may start another fade.
            var completion = completeAction;
            completeAction = null;
            direction = 0;
            Enabled = false;
            completion?.Invoke();
        }
    }

    private void Begin(int towards, Action? onComplete)
    {
        direction = towards;
        completeAction = onComplete;
        Enabled = true;
    }

    private void StopAt(float alpha)
    {
        direction = 0;
        Target.Alpha = alpha;
    }
}
