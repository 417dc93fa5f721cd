/*
 * Builds the window used both to found a clubhouse and to change its settings. The Overlay
 * template first creates four setters, for name, crest, tags and parameters, then passes them to
 * the builders, which store labels and holders in a setter's fields and wire buttons to its
 * methods. The finished sections stand in one scrolling list, above a slot shared by the button
 * that buys the charter and the one that confirms. The choices themselves are kept and changed by
 * the setters, not here.
 */
using GameEffects;
using Menu;
using Menu.Store;
using Network;
using Ormel.Animation;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Founding a clubhouse and changing its settings: name, crest, tags, the team's rules of play and its country.</summary>
public static class ClubhouseCreationScreen
{
    /// <summary>
    /// Four rows of four make 16 crests. With a step of 60 + 22 = 82 from one to the next, the grid
    /// measures 4 × 60 + 3 × 22 = 306 a side, more than the window's 264, so it has to be moved to
    /// show them all.
    /// </summary>
    private const int LogoRows = 4;
    private const int LogoColumns = 4;
    private const float LogoSize = 60;
    private const float LogoGap = 22;

    /// <summary>
    /// The window shows the chosen crest and its neighbours whole, three by three, and nothing of the crests beyond them:
    /// from its centre it reaches past a neighbour's far side, by more than its fading edge, and stops short of the next
    /// crest, so the margin must stay below twice the gap.
    /// </summary>
    private const float LogoWindowSize = (LogoSize * 3) + (LogoGap * 2) + LogoWindowMargin;

    /// <summary>
    /// Half the margin, 20, falls on either side of the three crests. The next crest begins 22
    /// away, so it stays 2 out of sight, and the fade of 8 ends 12 short of the neighbours.
    /// </summary>
    private const float LogoWindowMargin = 40;

    /// <summary>How far in from the window's edge the crests fade out.</summary>
    private const float LogoWindowFade = 8;

    public static readonly Template<ClubhouseCreationOverlayController> Overlay = new("Clubhouse Creation Overlay", overlay =>
    {
        // The setters must exist before the editors are built, as the builders below write into
        // them. PageSize in particular is read while the tag pages are made, so setting it later
        // would not change the number of buttons.
        overlay.NameSetter = new ClubhouseNameSetter();
        overlay.LogoSetter = new ClubhouseLogoSetter();
        overlay.DescriptionSetter = new ClubhouseDescriptionSetter { PageSize = 12 };
        overlay.ParameterSetter = new ClubhouseParameterSetter();
        var editors = ScrollList(
                Space.M,
                Section("Name"), Name(overlay.NameSetter),
                Section("Crest"), Logos(overlay.LogoSetter),
                Section("Tags"), Tags(overlay.DescriptionSetter),
                Section("Team"), Parameters(overlay.ParameterSetter),
                Section("Country"), Country(overlay.ParameterSetter), Gap(Space.S))
            .Height(540).Named("Clubhouse Editors");
        var price = Button(Theme.Gold, "", "Flag").Named("Buy Charter Button").Large();
        // The labels are collected once, here, from the button as it stands; a label added to it
        // afterwards would be missing from PriceTexts and keep its old words.
        overlay.PriceButton = price.AsOverlayButton(new PriceButton { SuccessEvent = overlay.CharterBought, PriceTexts = [.. price.GetAllInChildren<Label>()] });
        // Price and Confirm are stretched over the same slot of 64, so just one of them should be
        // visible at a time. This code hides neither; the overlay has both in its fields.
        var frame = Frame(
            overlay.TitleText = Label(Theme.Heading, "Found a Clubhouse"),
            CloseButton().OnClick(overlay.Dismiss),
            editors,
            Group(price.Stretch(),
                Button(Theme.Go, "Confirm", "Check").Named("Confirm Clubhouse Button").Large().OnClick(overlay.Submit).Stretch().Into(out overlay.ConfirmButton))
                .Height(64));
        // The Kit prefix is needed because the field Overlay in this class hides the imported
        // method.
        return Kit.Overlay(overlay, frame);
    });

    private static ColumnLayout Name(ClubhouseNameSetter setter) =>
        Column(Space.S, Word(setter.FirstNameText = Label(Theme.Heading), "First", setter.ChangeFirstName),
            Word(setter.SecondNameText = Label(Theme.Heading), "Second", setter.ChangeSecondName)).Attach(setter);

    /// <summary>
    /// The caller has already stored the label in the setter, so the word shown here changes when
    /// the setter writes to it. The arrows pass -1 and 1 to the same step method.
    /// </summary>
    private static RowLayout Word(Label word, string which, Action<int> step) =>
        Row(Space.S,
            IconButton(Theme.Quiet, "ChevronLeft", 40).Named($"Previous {which} Word").OnClick(() => step(-1)),
            Panel(Theme.Well, word.Verbatim()).Flex().Height(48),
            IconButton(Theme.Quiet, "ChevronRight", 40).Named($"Next {which} Word").OnClick(() => step(1)));

    private static RowLayout Logos(ClubhouseLogoSetter setter)
    {
        // The grid's top left corner is tied to the window's centre, so moving it by -30 and 30
        // would centre the first crest. The fitter makes the grid as large as its crests on both
        // axes; the second GetOrAdd finds the fitter that the first one added.
        var rows = Column(LogoGap, [.. Enumerable.Range(0, LogoRows).Select(_ =>
                Row(LogoGap, [.. Enumerable.Range(0, LogoColumns).Select(_ => Picture(LogoSize, LogoSize))]).Hug())])
            .Named("Crest Grid").Anchored(Vec2.Half, Vec2.Half, new Vec2(0, 1))
            .Do(grid => (grid.GetOrAdd<SizeFitter>().Horizontal, grid.GetOrAdd<SizeFitter>().Vertical) = (true, true));
        // The setter gets the grid and not the window, since it is the grid that moves under a
        // window that stays put.
        setter.Rows = rows.UiRect;
        var window = Panel(Theme.Well, rows).Named("Crest Window").Size(LogoWindowSize, LogoWindowSize).Clipped(16, LogoWindowFade);
        return Row(Space.S,
                IconButton(Theme.Quiet, "ChevronLeft", 40).Named("Crest Left").OnClick(setter.NavLeft),
                Column(Space.XS,
                    IconButton(Theme.Quiet, "ChevronUp", 36).Named("Crest Up").OnClick(setter.NavUp),
                    window,
                    IconButton(Theme.Quiet, "ChevronDown", 36).Named("Crest Down").OnClick(setter.NavDown)).Align(Anchor.Center).Flex(),
                IconButton(Theme.Quiet, "ChevronRight", 40).Named("Crest Right").OnClick(setter.NavRight))
            .Attach(setter);
    }

    private static ColumnLayout Tags(ClubhouseDescriptionSetter setter)
    {
        // Makes a full page of tag buttons: with a PageSize of 12, three columns give four rows.
        // The cells of 136 take 408 of the width, before the two gaps.
        GridLayout Holder(string name) => Grid(3, Space.XS, [.. Enumerable.Range(0, setter.PageSize).Select(_ => TagButton(setter))])
            .Do(grid => grid.CellSize = new Vec2(136, 40)).Named(name)
            .Shown(PagedButtonSet<ClubhouseTagButton>.IdleString);

        // The visible page and the inactive template come from the same function, so they match in
        // layout and number of buttons. Both must be real pages with buttons of their own, as a
        // node can stand in only one place in the tree.
        var holder = Holder("Tag Page");
        var template = Holder("Tag Page Template").Inactive();
        setter.ButtonHolder = holder.SceneObject;
        // Require expects the page to have its animator already, so this has to come after Holder
        // has set up the idle state.
        setter.ButtonHolderAnimator = holder.Require<Animator>();
        setter.ButtonHolderTemplate = template.SceneObject;
        return Column(Space.S,
                Row(Space.S,
                    IconButton(Theme.Quiet, "ChevronLeft", 32).Named("Previous Tags").OnClick(setter.NavigateLeft).Into(out setter.NavButtonLeft),
                    Label(Theme.Caption, "Choose up to three").Flex(),
                    setter.TagsSelectedText = Label(Theme.Strong, "0/3"),
                    IconButton(Theme.Quiet, "ChevronRight", 32).Named("Next Tags").OnClick(setter.NavigateRight).Into(out setter.NavButtonRight)),
                holder, template)
            .Attach(setter);
    }

    /// <summary>
    /// The tag carries a pair of colours, background and text, for three states: ready, chosen and
    /// refused. The refused pair is see-through at 0.6, so such a tag looks faded beside the
    /// others.
    /// </summary>
    private static Box TagButton(ClubhouseDescriptionSetter setter)
    {
        var tag = new ClubhouseTagButton
        {
            ColorReadyBg = Palette.Deep,
            ColorReadyText = Palette.White,
            ColorChosenBg = Palette.Teal,
            ColorChosenText = Palette.White,
            ColorNopeBg = Palette.Ink.WithAlpha(0.6f),
            ColorNopeText = Palette.Muted.WithAlpha(0.6f),
        };
        // The shape is built plain white because its real colour comes from the tag's background
        // colours.
        var face = Shape(new BoxStyle(Palette.White) { Radius = 20, Gloss = 0, ShadowColor = Color.Clear },
            tag.ButtonText = Label(Theme.Caption with { Size = 14, Color = Palette.White }, "Tag")).Named("Tag Button");
        tag.Background = face;
        tag.ApplierBg = face.GetOrAdd<FxApplierColor>();
        tag.ApplierText = tag.ButtonText.GetOrAdd<FxApplierColor>();
        face.Effect(out var selected, Fx.Pulse()).Effect(out var refused, Fx.Refuse());
        (tag.FxSelection, tag.FxNope) = (selected, refused);
        // The lambda captures this one tag, which is how a single method of the setter can tell
        // which of the page's buttons was tapped.
        face.Clickable().OnClick(() => setter.ButtonClicked(tag));
        return face.Attach(tag);
    }

    /// <summary>
    /// Lays out the rules of play as rows of caption, value and control. The words given to the
    /// value labels are only what they show until the setter writes the real ones.
    /// </summary>
    private static ColumnLayout Parameters(ClubhouseParameterSetter setter)
    {
        // Only the Power Hour stepper receives this list; the rank stepper gets null, so its
        // buttons stay out of what the setter treats as hour buttons.
        var hourButtons = new List<SceneObject>();
        var row = Column(Space.S,
            Setting("Joining", setter.PrivacyLevelText = Label(Theme.Strong, "Open"), Button(Theme.Quiet, "Change").Small().Named("Privacy Button").Width(110).OnClick(setter.TogglePrivacyLevel)),
            Setting("Rank to join", setter.RankText = Label(Theme.Strong, "5"), Stepper("Rank", setter.ChangeLevelRequirement, null)),
            Setting("Power Hour", setter.HappyHourText = Label(Theme.Strong, "6:00 PM"), Stepper("Power Hour", setter.ChangeHappyHour, hourButtons)),
            (setter.HappyHourLocked = Label(Theme.Caption, "Can be changed once per day").Named("Power Hour Lock")).Align(Anchor.Right),
            Setting("Duel results", setter.DuelSharingText = Label(Theme.Strong, "Manual"), Button(Theme.Quiet, "Change").Small().Named("Duel Sharing Button").Width(110).OnClick(setter.ToggleDuelSharing)));
        // Has to follow the column, since the list is filled while the column's arguments are
        // evaluated. Before that AddRange would copy nothing.
        setter.HappyHourModifierButtons.AddRange(hourButtons);
        return row.Attach(setter);
    }

    /// <summary>
    /// Stands in a section of its own, but belongs to the same setter as the Team rows.
    /// </summary>
    private static Dropdown Country(ClubhouseParameterSetter setter) => setter.CountrySelector = Dropdown("Country", 300);

    private static Box Setting(string caption, Label value, ISceneNode control) =>
        ListRow(Lines(Label(Theme.Caption, caption), value), control).Named($"{caption} Setting").MinHeight(60);

    /// <summary>
    /// Returns a minus and a plus button that call step with -1 and 1. If a list is given, both
    /// buttons' scene objects are added to it, so the caller can reach them together later.
    /// </summary>
    private static RowLayout Stepper(string name, Action<int> step, List<SceneObject>? buttons)
    {
        var less = IconButton(Theme.Quiet, "Minus", 40).Named($"Less {name}").OnClick(() => step(-1));
        var more = IconButton(Theme.Quiet, "Plus", 40).Named($"More {name}").OnClick(() => step(1));
        buttons?.AddRange([less.SceneObject, more.SceneObject]);
        return Row(Space.XS, less, more).Hug();
    }
}
