namespace Menu;

// TODO(menus): the panel; there never is one
/// <summary>The panel of statistics that pulls down from the top bar.</summary>
public class StatsPulldownController : Component
{
    public static StatsPulldownController? Instance => null;

    public bool WasExtended => false;

    public interface IPeekReason
    {
        bool CausesPeek();
    }

    public void AddPeekReason(IPeekReason reason, SceneObject owner, float bufferTime, int sortOrder)
    {
    }
}
