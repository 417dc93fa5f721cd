using Audio;

namespace Menu.Store;

/// <summary>A pack of coins or gold: the base look, with the purchase sound of real money for either.</summary>
public class StoreItemOverlayCurrency : StoreItemOverlay
{
    protected override void PlayPurchaseSound() => MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
}
