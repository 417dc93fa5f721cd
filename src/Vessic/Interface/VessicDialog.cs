namespace Menu;

// TODO(interface): the window and its buttons
/// <summary>The game's standard dialog window.</summary>
public class VessicDialog : Component
{
    public string TitleText { get; set; } = "";

    public string Message { get; set; } = "";

    public bool CanCloseWithEscape { get; set; } = true;
}
