/*
 * Builds the dialog that sets two saved games side by side. Side runs once for this device and
 * once for the other copy, and each run hands the dialog a summary object whose labels are in
 * place but still without values.
 */
using Menu;
using Ormel.UI;
using UserData;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The choice between the game on this device and another copy of it.</summary>
public static class SaveConflictScreens
{
    /// <summary>
    /// Yes keeps the local game and No keeps the remote one. No is therefore a choice that replaces
    /// data, not a way to back out.
    /// </summary>
    public static readonly Template<MergeConflictDialog> Conflict = new("Merge Conflict Overlay", dialog => Dialogs.Window(
        dialog,
        Dialogs.Emblem(Theme.Action, "CloudSync"),
        "Two Saved Games",
        "This device and the cloud hold different games. Keep one of them: the other is replaced. "
            + "Everything bought on either is kept.",
        footer: Row(
            Space.S,
            Side("This Device", "Cellphone", out dialog.Local).With(Button(Theme.Action, "Local Data").OnClick(dialog.Yes)),
            Side("Other Copy", "Cloud", out dialog.Remote).With(Button(Theme.Action, "Remote Data").OnClick(dialog.No)))));

    /// <summary>One side of the choice: what that copy of the game holds.</summary>
    private static ColumnLayout Side(string heading, string icon, out MainDataContentsDisplayer summary)
    {
        // One object under two names: the dialog receives it through summary, and the labels below
        // are stored in it through shown, so what the dialog writes there appears in this panel.
        var shown = summary = new MainDataContentsDisplayer();
        return Column(
            Space.S,
            Panel(
                Theme.Well,
                Column(
                    Space.XS,
                    Stat(icon, Label(Theme.Subheading, heading)),
                    shown.DeviceName = Label(Theme.Caption).Verbatim(),
                    Fact("Level", shown.Level = Label(Theme.Strong)),
                    shown.Currency = Label(Theme.Strong),
                    Fact("Solo", shown.Progress = Label(Theme.Strong)),
                    shown.DateSaved = Label(Theme.Caption),
                    shown.AppVersion = Label(Theme.Caption).Verbatim()).Padding(Space.S))
                .Attach(shown)).Flex();
    }

    /// <summary>
    /// Pairs a muted caption with its value label, which the caller also keeps in order to fill it.
    /// </summary>
    private static RowLayout Fact(string caption, Label value) => Row(Space.XS, Label(Theme.Caption, caption).Tinted(Palette.Muted), value);
}
