namespace Menu;

/// <summary>Holds the place of a page that is not open, and says so.</summary>
public sealed class ClosedPageController : MenuPageController
{
    public string Title = "";

    public override string PageName => Title;
}
