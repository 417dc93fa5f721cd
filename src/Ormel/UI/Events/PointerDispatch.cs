namespace Ormel.UI;

/// <summary>Finds the components that handle a kind of pointer event, and calls them.</summary>
public static class PointerDispatch
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of that kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (Transform? at = start.Exists() ? start.Transform : null; at is not null; at = at.Parent)
        {
            IReadOnlyList<Component> components = at.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return at.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of that kind on one object. One that throws does not stop the others.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class
    {
        for (int i = 0; target.Exists() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception error)
                {
                    EngineLog.Exception(error);
                }
            }
        }
    }
}
