namespace Ormel;

/// <summary>A place where the engine runs that can be stepped by hand: with no window, or in a real one.</summary>
public interface IHost : IDisposable
{
    /// <summary>Runs one frame of the given length, once no background work is pending.</summary>
    void Step(float seconds = 1f / 60);
}
