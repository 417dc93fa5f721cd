using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The season's rank ladder: its thick and thin blocks and the strip that they scroll on.</summary>
public static class RankLadder
{
    public const float BlockHeight = 168;

    private static readonly BoxStyle Lower = new(Color.Hex("#2A6E8C"), Color.Hex("#1B4E68")) { Radius = 14, Border = 1.5f, BorderColor = Palette.Teal.WithAlpha(0.5f) };
    private static readonly BoxStyle Current = new(Color.Hex("#3FA9F5"), Color.Hex("#1D72C8")) { Radius = 14, Gloss = 0.2f };
    private static readonly BoxStyle Higher = new(Color.Hex("#173B5D"), Color.Hex("#102F4D")) { Radius = 14, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.2f) };

    /// <summary>A rank that starts a new season pack.</summary>
    public static readonly Template<CorvaneCupRankDisplayer> Thick = new("Season Pack Rank", rank => Block(rank, 132, 92));

    /// <summary>A rank that keeps the pack of the rank below it, and shows it smaller.</summary>
    public static readonly Template<CorvaneCupRankDisplayer> Thin = new("Season Rank", rank => Block(rank, 92, 60));

    /// <summary>The strip the width of its parent, with the bar and the player's points along its foot.</summary>
    /// <param name="windowed">Clipped to its own width, inside a window, rather than running to the screen's edges.</param>
    public static UiRect Strip(CorvaneCupRankScroller scroller, bool windowed)
    {
        (scroller.ThickRankTemplate, scroller.ThinRankTemplate, scroller.Spacing) = (Thick, Thin, Space.S);
        var look = new TierStripLook("Rank Ladder", "Rank Points", Theme.Purple, BlockHeight + 56)
        {
            FootHeight = 44,
            BarHeight = 12,
            PointsRise = 22,
        };
        var strip = TierStrip.Build(scroller, look);
        return windowed ? strip.Windowed(scroller) : strip;
    }

    private static Box Block(CorvaneCupRankDisplayer rank, float width, float packHeight)
    {
        (rank.BackgroundSpriteLower, rank.BackgroundSpriteCurrent, rank.BackgroundSpriteHigher) = (Lower, Current, Higher);
        (rank.TextColorLower, rank.TextColorCurrent, rank.TextColorHigher) = (Color.Hex("#CFEFF2"), Palette.White, Palette.Muted);
        var pack = Element("Pack", new RawImage { RaycastTarget = false }).Size(packHeight * 0.76f, packHeight);
        rank.PackImage = pack;
        var mark = Shape(new BoxStyle(Palette.Gold.WithAlpha(0.12f)) { Radius = 14, Border = 3, BorderColor = Palette.Gold })
            .Stretch().AddTo(rank.CurrentTierObjects);
        var check = Disc(Theme.Go, 22, Icon("Check", 15)).At(Anchor.BottomRight, -2, 2).Into(out rank.CheckmarkObject);
        var content = Column(
            Space.XS,
            rank.TierText = Label(Theme.Strong),
            Group(pack.At(Anchor.Center), check).Height(92),
            rank.PointsText = Label(Theme.Tag with { Size = 12 })).Align(Anchor.Center).Stretch(new Insets(4, 10));
        var block = Shape(Higher, content, mark).Named("Rank Block").At(Anchor.Center, 0, -4)
            .Size(width, BlockHeight).IgnoresPointer();
        rank.BackgroundImage = block;
        block.Animate("Still").Animate(SeasonRewardOverlay.WhitePulse, state => state.Fade(mark, (0, 1), (0.6f, 0.4f), (1.2f, 1)).Loop());
        rank.BackgroundCurrentRankFlash = block.Require<Animator>();
        return block;
    }
}
