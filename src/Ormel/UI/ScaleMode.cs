namespace Ormel.UI;

/// <summary>How a <see cref="CanvasScaler"/> meets a screen whose shape differs from its reference.</summary>
public enum ScaleMode
{
    /// <summary>The whole reference size always fits; the canvas grows wider or taller beyond it.</summary>
    Fit,

    /// <summary>The width, the height or a blend of them is kept; see <see cref="CanvasScaler.Match"/>.</summary>
    Match,
}
