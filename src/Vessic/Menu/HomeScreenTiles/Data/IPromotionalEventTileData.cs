using RedaRuzaRavi.Challenges;
using Trellon.Events;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of the current promotional event.</summary>
public interface IPromotionalEventTileData : ITileData
{
    IChallengeData CreateChallengeDataFromConditions(List<EventChallengeCondition> conditions);
}
