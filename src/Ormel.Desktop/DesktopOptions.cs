using Ormel.Graphics;

namespace Ormel.Desktop;

/// <summary>How a <see cref="DesktopHost"/> opens.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = App.ProductName;

    /// <summary>The window's size; when null it is 9:16 and as tall as fits the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    public Texture? Icon { get; init; }

    /// <summary>
    /// For a host that is stepped by hand: the clocks move only with its steps, nothing waits for the monitor, and it makes no
    /// sound and takes no input, pause or focus from the window.
    /// </summary>
    public bool Stepped { get; init; }
}
