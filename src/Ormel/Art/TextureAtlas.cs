namespace Ormel.Graphics;

/// <summary>The pages that glyphs and small art share, so that a whole screen draws in few batches. Room is never given back.</summary>
internal static class TextureAtlas
{
    /// <summary>The longest side of anything placed here.</summary>
    public const int LargestItem = 400;

    private const int PageSize = 2048;
    private const int ShelfStep = 16;

    private static readonly List<PixelRect> Shelves = [];
    private static Texture? page;
    private static int nextShelf;

    public static (Texture Page, PixelRect Area) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = page.Exists() ? Shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Width >= width) : -1;
        if (index < 0)
        {
            index = AddShelf(shelfHeight);
        }

        var free = Shelves[index];
        Shelves[index] = new PixelRect(free.X + width, free.Y, free.Width - width, free.Height);
        return (page!, new PixelRect(free.X, free.Y, width, height));
    }

    private static int AddShelf(int height)
    {
        if (!page.Exists() || nextShelf + height > PageSize)
        {
            page = new Texture(PageSize, PageSize) { Name = "Interface Atlas" };
            Shelves.Clear();
            nextShelf = 0;
        }

        Shelves.Add(new PixelRect(0, nextShelf, PageSize, height));
        nextShelf += height;
        return Shelves.Count - 1;
    }
}
