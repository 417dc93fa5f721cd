using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>Shows one clubhouse logo from the catalogue's logo group.</summary>
public class ClubhouseLogoView : Component
{
    public Image ForegroundImage = null!;

    public void SetLogo(string? logoId) => VideDizora.Instance.ClubhouseLogos.LoadSprite(logoId, ForegroundImage);
}
