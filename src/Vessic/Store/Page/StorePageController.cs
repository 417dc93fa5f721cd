namespace Menu.Store;

// TODO(store): the page; there never is one
/// <summary>The Pro Shop.</summary>
public class StorePageController : MenuPageController
{
    public static StorePageController? Instance => null;
}
