namespace Tutorials;

// TODO(tutorials): the steps; a script only calls back
/// <summary>The base of the scripted menu tutorials.</summary>
public class TutorialScript(Action? onComplete = null)
{
    public virtual void QueueTutorial() => onComplete?.Invoke();
}
