namespace Menu;

/// <summary>Holds the place of a page that is not open, and says so.</summary>
public sealed class ClosedPageController : MenuPageController
{
    public string StandsFor = "";

    public override string PageName => StandsFor;
}
