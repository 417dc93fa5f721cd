/*
 * Builds the result panel for a ChallengeUI and fills in the fields that component works with. A
 * coloured strip carries the outcome's heading, and the body below it holds the tournament titles,
 * the stat box for a single hole and the score card for several. All variants are built together
 * and handed over in separate fields and lists, so that the ChallengeUI can tell them apart.
 * ScoreColumn lays out one column of the card and is used for its header and its total.
 */
using GameUI;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The results' panel for a challenge or a tournament, with its score card.</summary>
internal static class ChallengePanel
{
    private const float RowHeight = 32;

    public static Box Build(ChallengeUI panel)
    {
        panel.SuccessDarkAccentColor = Palette.Go.Darker(0.15f);
        panel.FailureDarkAccentColor = Palette.Alert.Darker(0.15f);
        panel.ContinueDarkAccentColor = Palette.Action.Darker(0.15f);
        // The card's own padding is zero so that the strip reaches its edges, and the body puts
        // the padding back for itself. The strip is white and listed in DarkAccentImages, so a
        // tint shows on it unaltered.
        return Panel(Theme.Card with { Padding = 0 },
            Column(0,
                Fill(Palette.White, Corners.Top(16)).Height(52).AddTo(panel.DarkAccentImages).With(
                    Heading("CheckDecagram", panel.SuccessText = Label(Theme.Heading, "Challenge Complete!")).AddTo(panel.SuccessObjects),
                    Heading("CloseCircle", panel.FailureText = Label(Theme.Heading, "Challenge Failed")).AddTo(panel.FailureObjects),
                    Heading("FlagVariant", panel.ContinueText = Label(Theme.Heading, "On to the Next Hole")).AddTo(panel.ContinueObjects)),
                Column(Space.S,
                    Column(0, panel.TournamentTitleText = Label(Theme.Subheading), panel.TournamentSubheaderText = Label(Theme.Caption))
                        .AddTo(panel.TournamentExclusiveObjects),
                    panel.Content = SingleHole(),
                    panel.MultiHoleContent = ScoreCard()).Padding(Space.M)))
            .Named("Challenge Result").Into(out panel.UIGroup);
    }

    /// <summary>
    /// Fills the given column's fields and returns its layout without attaching the column, which
    /// is left to the caller. The highlight lies over the plain background and starts inactive.
    /// Three rows of 32 make the column 96 high.
    /// </summary>
    public static UiRect ScoreColumn(ChallengeMultiHoleColumn column, float width) => Group(
        Fill(Palette.Ink.WithAlpha(0.3f), 8).Stretch().Into(out column.Background),
        Fill(Palette.Action, 8).Stretch().Inactive().Into(out column.CurrentBackground),
        Column(0,
            column.HoleText = Label(Theme.Tag).Height(RowHeight),
            column.ParText = Label(Theme.Body with { Size = 16 }).Height(RowHeight),
            column.ScoreText = Label(Theme.Subheading).Height(RowHeight))).Size(width, 3 * RowHeight);

    private static RowLayout Heading(string icon, Label text) => Stat(icon, text).Padding(Space.M, 0);

    private static ChallengeStatBox SingleHole()
    {
        var box = new ChallengeStatBox();
        // The layout isn't returned: attaching the box to it is what lets the caller place the box
        // as a node.
        Column(Space.XS,
            box.Title = Label(Theme.Heading),
            box.Description = Label(Theme.Body).Wrapped(),
            Row(Space.L,
                box.Progress = Label(Theme.Number with { Color = Palette.Gold }),
                box.Timer = Label(Theme.Number with { Color = Palette.Sky })))
            .Attach(box);
        return box;
    }

    private static ChallengeMultiHoleStatBox ScoreCard()
    {
        var card = new ChallengeMultiHoleStatBox
        {
            Column = SwingParts.ScoreColumn,
            Header = new ChallengeMultiHoleColumn(),
            Total = new ChallengeMultiHoleColumn(),
            SpeedColumnWithMultiplier = 2.5f,
            SpeedTotalWidthMultiplier = 1.9f,
        };
        // The header stands outside the scrolling row and stays in place while the holes move. The
        // total is inside it and scrolls with them.
        Row(0,
            ScoreColumn(card.Header, 68).Attach(card.Header),
            card.ScrollRect = ScrollRow(0, ScoreColumn(card.Total, 56).Attach(card.Total)).Height(3 * RowHeight).Flex()).Attach(card);
        // ScoreColumn has to run first, because it creates the header's labels.
        card.Header.SetText("HOLE", "Par", "Score", hasBackground: false, isCurrent: false);
        return card;
    }
}
