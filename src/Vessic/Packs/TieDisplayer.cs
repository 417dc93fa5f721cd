namespace Cards;

// TODO(packs): the display; there never is one
/// <summary>Shows the tie tokens held.</summary>
public class TieDisplayer : Component
{
    public static TieDisplayer? Instance => null;

    public int TieOffset { get; set; }
}
