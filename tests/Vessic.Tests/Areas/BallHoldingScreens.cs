using Cards;
using Menu;
using Menu.Store;

namespace Vessic.Tests.Areas;

/// <summary>A type that the checks treat as the physics area's, and that holds screens of three other areas.</summary>
public sealed class BallHoldingScreens
{
    public ClubhousePageController? Clubhouse;
    public StorePageController? Store;
    public CardPackQueueView? Queue;
}
