using Menu;

namespace Startup;

/// <summary>Hands the pre-game overlay its template at start-up.</summary>
public sealed class InitializeOverlays : Component
{
    public Template<PreGameOverlay> PreGameOverlayPrefab = null!;

    public void DoInitialization() => PreGameOverlay.InitializeWithPrefab(PreGameOverlayPrefab);
}
