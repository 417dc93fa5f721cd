/*
 * Creates the credits overlay from its template, placed over the HUD.
 */
namespace Menu;

/// <summary>Opens the credits.</summary>
public class CreditsButton : Component
{
    public Template CreditsOverlay = null!;

    public void LaunchCreditsOverlay() => OverlayManager.CreateOverlay(CreditsOverlay, overHud: true);
}
