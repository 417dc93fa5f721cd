namespace Ormel.Graphics;

/// <summary>
/// The pages that glyphs and small art share, so that a whole screen draws in few batches. Each piece of room is held for
/// whatever shows it; once that has been collected, the room goes back, and is handed out again before a new page is begun.
/// </summary>
internal static class TextureAtlas
{
    /// <summary>The longest side of anything placed here.</summary>
    public const int LargestItem = 400;

    /// <summary>The side of each page: four channels, made blank on the device and then written piece by piece.</summary>
    public const int PageSize = 2048;

    private const int ShelfStep = 16;

    private static readonly List<PixelRect> Shelves = [];
    private static readonly List<Holding> Held = [];
    private static readonly List<(Texture Page, PixelRect Area)> Returned = [];
    private static Texture? page;
    private static int nextShelf;

    /// <summary>How many pages have been begun, for tests and figures.</summary>
    public static int PagesBegun { get; private set; }

    /// <summary>Room for a piece that <paramref name="owner"/> shows: the room goes back once the owner has been collected.</summary>
    public static (Texture Page, PixelRect Area) Reserve(int width, int height, object owner)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = page.Exists() ? Shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Width >= width) : -1;
        (Texture Page, PixelRect Room) taken;
        if (index < 0 && TakeReturned(width, shelfHeight) is { } returned)
        {
            taken = returned;
        }
        else
        {
            if (index < 0)
            {
                index = AddShelf(shelfHeight);
            }

            var free = Shelves[index];
            Shelves[index] = new PixelRect(free.X + width, free.Y, free.Width - width, free.Height);
            taken = (page!, new PixelRect(free.X, free.Y, width, shelfHeight));
        }

        Held.Add(new Holding(new WeakReference(owner), taken.Page, taken.Room));
        return (taken.Page, new PixelRect(taken.Room.X, taken.Room.Y, width, height));
    }

    /// <summary>Room of a shelf of this height that a collected owner gave back, on a page that still exists.</summary>
    private static (Texture Page, PixelRect Room)? TakeReturned(int width, int shelfHeight)
    {
        int index = Returned.FindIndex(each => each.Area.Height == shelfHeight && each.Area.Width >= width && each.Page.Exists());
        if (index < 0 && GiveBackCollected() > 0)
        {
            index = Returned.FindIndex(each => each.Area.Height == shelfHeight && each.Area.Width >= width && each.Page.Exists());
        }

        if (index < 0)
        {
            return null;
        }

        var (returnedPage, area) = Returned[index];
        if (area.Width == width)
        {
            Returned.RemoveAt(index);
        }
        else
        {
            Returned[index] = (returnedPage, new PixelRect(area.X + width, area.Y, area.Width - width, area.Height));
        }

        return (returnedPage, new PixelRect(area.X, area.Y, width, shelfHeight));
    }

    /// <summary>Moves the room of every collected owner to the returned room, and says how much there was.</summary>
    private static int GiveBackCollected()
    {
        int before = Returned.Count;
        Held.RemoveAll(holding =>
        {
            if (holding.Owner.IsAlive)
            {
                return false;
            }

            Returned.Add((holding.Page, holding.Room));
            return true;
        });
        return Returned.Count - before;
    }

    private static int AddShelf(int height)
    {
        if (!page.Exists() || nextShelf + height > PageSize)
        {
            // The device keeps the page, and its pieces are written to it one by one.
            page = new Texture(PageSize, PageSize) { Name = "Interface Atlas", KeepsPixels = false };
            PagesBegun++;
            Shelves.Clear();
            nextShelf = 0;
        }

        Shelves.Add(new PixelRect(0, nextShelf, PageSize, height));
        nextShelf += height;
        return Shelves.Count - 1;
    }

    private readonly record struct Holding(WeakReference Owner, Texture Page, PixelRect Room);
}
