namespace VodiPhysics;

/// <summary>A service that lasts the whole run and works through a component of whichever scene is loaded.</summary>
public abstract class BehaviourControl<T> where T : Component
{
    public T? Behaviour { get; private set; }

    public void RegisterBehaviour(T behaviour)
    {
        if (Behaviour.Exists())
        {
            EngineLog.Assertion("Trying to register a new behaviour before the previous has been cleared!");
        }

        Behaviour = behaviour;
    }

    public void ClearBehaviour(T behaviour)
    {
        if (Behaviour != behaviour)
        {
            EngineLog.Assertion("Trying to clear a behaviour that doesn't match the currently registered one!");
            return;
        }

        Behaviour = null;
    }
}
