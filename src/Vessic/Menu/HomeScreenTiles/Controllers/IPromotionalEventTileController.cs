using Events;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The tile of the current promotional event, played as a challenge over the event's holes.</summary>
public interface IPromotionalEventTileController : IChallengeTileController
{
    Trellon.Events.Event? PromoEvent { get; }

    PromoEventDisplayInfo? PromoEventDisplayInfo { get; }
}
