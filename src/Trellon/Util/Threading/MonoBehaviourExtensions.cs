using System.Collections;
using System.Runtime.CompilerServices;

namespace Trellon.Util;

/// <summary>Timed calls that run on a component and so end with it. Main thread only.</summary>
public static class MonoBehaviourExtensions
{
    // The actions refer to their component, so only a table with dependent values lets go of it.
    private static readonly ConditionalWeakTable<Component, Dictionary<Action, CoroutinePointer>> ActiveCoroutines = [];

    public static void Invoke(this Component component, Action action, float time) => InvokeRepeating(component, action, time, 0);

    public static void InvokeRepeating(this Component component, Action action, float time, float repeatRate)
    {
        var pointer = new CoroutinePointer();
        ActiveCoroutines.GetOrCreateValue(component)[action] = pointer;
        pointer.Obj = component.StartRoutine(CallAfterDelay(component, action, time, repeatRate, pointer));
    }

    /// <summary>Cancels the latest timed call of that action.</summary>
    public static void CancelInvoke(this Component component, Action action)
    {
        if (RemoveRunningCoroutine(component, action) is { } pointer)
        {
            pointer.Canceled = true;
            pointer.Obj?.Stop();
        }
    }

    private static IEnumerator CallAfterDelay(
        Component component, Action action, float time, float repeat, CoroutinePointer pointer)
    {
        yield return Wait.Seconds(time);
        if (repeat <= 0)
        {
            // Forgotten first, so that an action which schedules itself again stays cancellable; a later call of the same
            // action is not this one's to forget.
            ForgetIfLatest(component, action, pointer);
            action();
            yield break;
        }

        while (!pointer.Canceled)
        {
            action();
            yield return Wait.Seconds(repeat);
        }
    }

    private static void ForgetIfLatest(Component component, Action action, CoroutinePointer pointer)
    {
        if (ActiveCoroutines.TryGetValue(component, out var running) && running.GetValueOrDefault(action) == pointer)
        {
            running.Remove(action);
        }
    }

    private static CoroutinePointer? RemoveRunningCoroutine(Component component, Action action) =>
        ActiveCoroutines.TryGetValue(component, out var running) && running.Remove(action, out var pointer) ? pointer : null;

    private sealed class CoroutinePointer
    {
        public Routine? Obj { get; set; }

        public bool Canceled { get; set; }
    }
}
