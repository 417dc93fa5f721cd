/*
 * Hides an object in Initialize, adds up frame time in UpdateExternal and, once that passes Delay,
 * shows the object, spawns the optional effect as its child and raises the event.
 */
namespace Menu;

/// <summary>Reveals an object after a delay, with an effect. Its owner calls <see cref="UpdateExternal"/> each frame.</summary>
public sealed class TimedEntranceTransition
{
    public Template? TransitionerPrefab;
    public SceneObject TransitionedObject = null!;
    public float Delay;
    public Action? TransitionEvent;

    private float timer;

    public bool HasDoneTransition { get; private set; }

    public void Initialize() => TransitionedObject.SetActive(false);

    public void UpdateExternal()
    {
        timer += Time.Delta;
        if (!HasDoneTransition && timer > Delay)
        {
            DoTransition();
        }
    }

    /// <summary>
    /// May be called early to skip the delay: HasDoneTransition then keeps UpdateExternal from
    /// running it again.
    /// </summary>
    public void DoTransition()
    {
        TransitionedObject.SetActive(true);
        TransitionerPrefab?.InstantiateObject(TransitionedObject.Transform.Position, Quat.Identity, TransitionedObject.Transform);
        TransitionEvent?.Invoke();
        HasDoneTransition = true;
    }
}
