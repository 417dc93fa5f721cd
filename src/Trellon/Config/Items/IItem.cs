namespace Trellon.Config;

/// <summary>A piece of configuration that is looked up by its ID.</summary>
public interface IItem
{
    string ID { get; }
}
