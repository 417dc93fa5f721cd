using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>
/// The land's meshes of holes whose scenes have gone, kept so that the next hole read from the cache reads its own meshes into
/// their channels, and the device's copies of them, instead of making new ones at every load.
/// </summary>
internal static class SpareMeshes
{
    // The hole on show and the one prepared beside it each hold a set; one more is spare.
    private const int MostKept = 2;

    private static readonly Stack<Mesh[]> Sets = [];

    /// <summary>A set that nothing shows any more, holding whatever its last hole left in it; none when none is kept.</summary>
    public static Mesh[]? Take()
    {
        lock (Sets)
        {
            return Sets.TryPop(out Mesh[]? set) ? set : null;
        }
    }

    /// <summary>Keeps meshes that nothing shows or reads any more for a later <see cref="Take"/>.</summary>
    public static void GiveBack(Mesh[] set)
    {
        lock (Sets)
        {
            if (Sets.Count < MostKept)
            {
                Sets.Push(set);
            }
        }
    }
}
