/*
 * Checks that TextureAtlas gives out room again once its owner has been collected: one owner is
 * held to the end while 400 others are dropped at once, and the count of pages begun may then rise
 * by at most three.
 */
using System.Runtime.CompilerServices;
using Ormel.Graphics;

namespace Ormel.Tests.Graphics;

public sealed class TextureAtlasTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RoomThatNothingShowsGoesBackBeforeANewPageIsBegun()
    {
        var kept = new object();
        var (keptPage, keptArea) = TextureAtlas.Reserve(300, 300, kept);
        int pages = TextureAtlas.PagesBegun;

        // Sixteen pages' worth of art, each piece dropped as soon as it has its room.
        for (int i = 0; i < 400; i++)
        {
            Assert.NotEqual((keptPage, keptArea.X, keptArea.Y), ReserveAndDrop());
            if (i % 50 == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }

        Assert.InRange(TextureAtlas.PagesBegun - pages, 0, 3);
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that the new owner is referenced only from this call's own frame;
    /// inlined into the loop, it might still be reachable when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Texture Page, int X, int Y) ReserveAndDrop()
    {
        var (page, area) = TextureAtlas.Reserve(380, 380, new object());
        return (page, area.X, area.Y);
    }
}
