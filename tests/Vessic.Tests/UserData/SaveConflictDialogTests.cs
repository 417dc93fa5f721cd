/*
 * Opens the dialog that lets a player choose between two saves, once for a sync conflict and once
 * for recovery data. It is filled with a local and a remote save, answered by a click on one
 * side's button, and checked for its title, its device names and the result passed to the
 * callback.
 */
using Menu;
using Ormel.UI;
using Trellon.Messages;
using Trellon.Saving;
using UserData;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Saving;

public sealed class SaveConflictDialogTests : Economy.EconomyTest
{
    /// <summary>
    /// The key selects the title. The rows also differ in the side clicked: local answers Yes,
    /// remote answers No.
    /// </summary>
    [Theory]
    [InlineData("sync:1", "Two Saved Games", DialogResult.No)]
    [InlineData(AbstractSaveManager.RecoveryDataConflictKey, MergeConflictDialog.RecoveryTitle, DialogResult.Yes)]
    public void Each_side_is_summed_up_and_its_button_is_the_answer(string key, string title, DialogResult answer)
    {
        var dialog = SaveConflictScreens.Conflict.Instantiate(RootCanvas(0).Transform);
        var local = new MainData(Game, new Metadata(20500, 20000, 1) { SavingDeviceName = "Phone" });
        var other = NewGame();
        // The metadata of the two sides differs only in the device name, so this award is what
        // makes their currency texts differ.
        other.Currency.Basic.AwardInGame(1800, "test");
        DialogResult? closed = null;
        dialog.Callback = (_, result) => closed = result;

        dialog.Initialize(local, new MainData(other, new Metadata(20500, 20000, 1) { SavingDeviceName = "Tablet" }), key);
        Host.StepFrames(2);
        var side = answer == DialogResult.Yes ? "Local Data Button" : "Remote Data Button";
        dialog.GetAllInChildren<Button>().Single(button => button.SceneObject.Name == side).Click();

        Assert.Equal(title, dialog.TitleText);
        Assert.Equal(("Phone", "Tablet"), (dialog.Local.DeviceName.Text, dialog.Remote.DeviceName.Text));
        Assert.NotEqual(dialog.Local.Currency.Text, dialog.Remote.Currency.Text);
        Assert.Equal(answer, closed);
    }
}
