namespace Trellon.Events;

/// <summary>Something that completing an event gives.</summary>
public abstract class EventReward(string identifier) : EventPart(identifier)
{
    public static readonly EventTypeFactory<EventReward> Factory = new(IdentifierField);
}
