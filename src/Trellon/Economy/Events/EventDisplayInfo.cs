namespace Trellon.Events;

/// <summary>How an event presents itself.</summary>
public abstract class EventDisplayInfo(string identifier) : EventPart(identifier)
{
    public static readonly EventTypeFactory<EventDisplayInfo> Factory = new(IdentifierField);
}
