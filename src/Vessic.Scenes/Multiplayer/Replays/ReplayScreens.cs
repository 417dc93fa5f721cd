using System.Globalization;
using Network;
using Ormel.UI;
using UserData;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The saved replays overlay with its six slots, a single slot (also used for finished duels), and the upload wait.</summary>
public static class ReplayScreens
{
    public static readonly Template<SavedReplaysOverlay> SavedReplays = new("Saved Replays Overlay", overlay =>
    {
        var slots = Enumerable.Range(0, ReplayData.MAX_Replays).Select(index => Slot(new ReplayDisplayer(), index).Do(slot => overlay.SaveSlots.Add(slot.Require<ReplayDisplayer>())));
        return Kit.Overlay(overlay, Frame(
            Label(Theme.Heading, "Saved Replays"),
            CloseButton().OnClick(overlay.DismissOverlay),
            Label(Theme.Caption, "Keep your best holes here to watch and share.").Wrapped(),
            ScrollList(Space.S, slots).Named("Replay Slots").Height(560)));
    });

    public static readonly Template<UploadingReplayOverlay> Uploading = new("Uploading Replay Overlay", overlay => Kit.Overlay(overlay, Frame(
        Label(Theme.Heading, "Save Replay"),
        CloseButton().OnClick(overlay.DismissOverlay),
        Column(Space.M,
            Spinner(56),
            Label(Theme.Body, "Your game is still on its way to the server. The slots open as soon as it arrives.").Wrapped())
            .Named("Waiting Message").Into(out overlay.WaitingMessage),
        Column(Space.M,
            Disc(Theme.Alert, 64, Icon("CloudAlert", 36)),
            overlay.FailedMessageText = Label(Theme.Body, "Your game could not be uploaded, so it cannot be kept as a replay.").Wrapped())
            .Named("Failed Message").Inactive().Into(out overlay.FailedMessage))));

    /// <summary>
    /// A finished duel's replay, opened beneath its result: the hole and both paths, growing into the list and shrinking out of
    /// it, with its actions open at once and a rematch among them.
    /// </summary>
    public static readonly Template<ReplayDisplayer> DuelResult = new("Duel Replay Display", display =>
    {
        display.ControlsShowHide = true;
        display.ShowHideHeightCurve = Curve.EaseInOut(0, 0, 1, DuelReplayHeight);
        display.ShowHideScaleCurve = Curve.Through((0, 0.85f), (0.7f, 1.02f), (1, 1));
        var actions = new[]
        {
            IconButton(Theme.Teal, "ShareVariant", 40).Named("Share Duel Button").OnClick(display.Share),
            Button(Theme.Go, "Watch", "Play").Small().Named("Watch Duel Button").OnClick(display.Watch),
            Button(Theme.Action, "Rematch", "SwordCross").Small().Named("Rematch Button").OnClick(display.Rematch),
            IconButton(Theme.Alert, "Delete", 40).Named("Delete Result Button").OnClick(display.Delete),
        };
        return Slot(display, "Duel Replay", SaveButton(display, "Duel"), actions).Named("Duel Replay Display");
    });

    private const float DuelReplayHeight = 148;

    /// <summary>One slot: empty, or the hole's logo, number, moment, par and score beside its map; a tap opens its actions.</summary>
    public static Box Slot(ReplayDisplayer slot, int index)
    {
        slot.SaveSlot = index;
        var actions = new[]
        {
            Button(Theme.Teal, "Share", "ShareVariant").Small().Named($"Share Replay {index} Button").OnClick(slot.Share),
            Button(Theme.Go, "View", "Play").Small().Named($"View Replay {index} Button").OnClick(slot.Watch),
            Button(Theme.Alert, "Delete", "Delete").Small().Named($"Delete Replay {index} Button").OnClick(slot.Delete),
        };
        return Slot(slot, $"Replay Slot {index}", SaveButton(slot, index.ToString(CultureInfo.InvariantCulture)), actions);
    }

    /// <summary>
    /// A slot's body and its row of actions (share, view, any others, delete last); the save button shows only when a game is
    /// being kept.
    /// </summary>
    private static Box Slot(ReplayDisplayer slot, string name, Button save, Button[] actions)
    {
        slot.HighlightCurve = Curve.Through((0, 0.05f), (0.7f, 0.12f), (1.4f, 0.05f));
        slot.HighlightCurve.PostWrap = CurveWrap.Loop;
        var body = Group(
            Row(Space.M, Group(Empty(slot), Filled(slot)).Flex(), save).Padding(Space.S))
            .Named(name).Clickable().OnClick(slot.ToggleButtons);
        var panel = Panel(Theme.ListItem with { Padding = 0 },
            Column(Space.None, body, Actions(slot, actions)),
            Fill(Palette.White.WithAlpha(0), 14).Stretch().IgnoresPointer().Named("Highlight").Into(out slot.HighlightImage));
        return panel.Into(out slot.CanvasGroup).Attach(slot);
    }

    private static RowLayout Empty(ReplayDisplayer slot) =>
        Row(Space.M,
            Disc(Theme.Quiet, 48, Icon("MovieOpenOutline", 26).Tinted(Palette.Muted)),
            Label(Theme.Subheading, "Empty Slot").Tinted(Palette.Muted).Align(Anchor.Left).Flex())
            .Named("Empty Slot").Into(out slot.EmptyGroup);

    private static RowLayout Filled(ReplayDisplayer slot)
    {
        slot.Map = new ReplayMap { PlayerColor = Palette.White, OpponentColor = Palette.Coral };
        var map = HoleMaps.Frame(slot.Map, 110, 66,
            [slot.Map.DashedLine = HoleMaps.Line(Palette.White, 2).Inactive()],
            slot.Map.OpponentMarker = HoleMaps.Dot(Palette.Alert, 8).Inactive(),
            slot.Map.PlayerMarker = HoleMaps.Dot(Palette.Action, 9).Inactive()).Clipped();
        slot.MapOutlineImage = slot.Map.OutlineImage;
        // The logo carries the course's name in about a third of its height: at 36 its letters are 12 px, the least for text.
        // The hole stands beside the score, where the row has room for it even beside the save button.
        return Row(Space.M,
            Shape(Theme.Well, map.At(Anchor.Center)).Size(118, 74).Clipped(10),
            Column(2,
                Row(Space.XS, slot.CourseLogo = Picture(144, 36), Spacer()),
                Row(Space.S, slot.Date = Label(Theme.Caption), slot.Time = Label(Theme.Caption), Spacer()),
                Row(Space.XS, (slot.ParScoreText = Label(Theme.Body)).Align(Anchor.Left), Spacer(), Label(Theme.Caption, "Hole"),
                    slot.HoleNumber = Label(Theme.Strong))).Flex())
            .Named("Filled Slot").Inactive().Into(out slot.FilledGroup);
    }

    private static Button SaveButton(ReplayDisplayer slot, string index) =>
        Button(Theme.Go, "Save", "ContentSave").Small().Named($"Save Replay {index} Button").OnClick(slot.Save).Into(out slot.BigSaveButton);

    private static UiRect Actions(ReplayDisplayer slot, Button[] actions)
    {
        var holder = slot.ButtonHolder = new ReplayButtonHolder
        {
            MaxHeight = 52,
            Height = { Curve = Curve.EaseInOut() },
            HolderScale = { Curve = Curve.Through((0, 0.6f), (0.7f, 1.05f), (1, 1)) },
            ButtonAlpha = { Curve = Curve.Linear(0.2f, 0, 1, 1) },
            Spacing = { Curve = Curve.EaseInOut() },
        };
        (holder.ShareButton, holder.ViewButton, holder.DeleteButton) = (actions[0].SceneObject, actions[1].SceneObject, actions[^1].SceneObject);
        var buttons = Row(Space.S, actions).Into(out holder.SpacingGroup).Into(out holder.LayoutToRebuild);
        return Group(Group(buttons.At(Anchor.Center)).Stretch().Into(out holder.ButtonHolder).Into(out holder.ButtonGroup))
            .Named("Replay Actions").Height(0).Clipped().Attach(holder);
    }
}
