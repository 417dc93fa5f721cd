namespace Ormel.UI;

/// <summary>
/// A <see cref="UiComponent"/> that tells layout how much room its content wants. A negative value is no opinion. Heights are
/// asked for after the rectangle has its final width.
/// </summary>
public interface ILayoutElement
{
    float MinWidth => -1;

    float PreferredWidth { get; }

    /// <summary>This element's share of the width that is left over.</summary>
    float FlexibleWidth => -1;

    float MinHeight => -1;

    float PreferredHeight { get; }

    float FlexibleHeight => -1;
}
