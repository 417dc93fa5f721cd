namespace Ormel.UI;

/// <summary>The way in which a partly filled image is uncovered.</summary>
public enum FillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Round the centre, from the top.</summary>
    Clockwise,

    CounterClockwise,
}
