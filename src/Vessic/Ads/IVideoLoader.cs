namespace Ads;

// TODO(ads): loading and showing, and an implementation; until one is registered no video is ever ready
/// <summary>Keeps a rewarded video loaded.</summary>
public interface IVideoLoader
{
    event Action? OnLoaded;

    bool Ready { get; }
}
