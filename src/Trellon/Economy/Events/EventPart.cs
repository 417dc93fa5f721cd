using Trellon.Saving;

namespace Trellon.Events;

/// <summary>A part of an event whose kind a game supplies. The identifier names the kind.</summary>
public abstract class EventPart : ReflectionSerializable
{
    protected const string IdentifierField = nameof(_identifier);

    private string _identifier;

    protected EventPart(string identifier) => _identifier = identifier;

    public override string ToString() => _identifier;
}
