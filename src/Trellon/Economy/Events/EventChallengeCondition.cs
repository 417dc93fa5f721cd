namespace Trellon.Events;

/// <summary>Something that an event's challenge asks of the player.</summary>
public abstract class EventChallengeCondition(string identifier) : EventPart(identifier)
{
    public static readonly EventTypeFactory<EventChallengeCondition> Factory = new(IdentifierField);
}
