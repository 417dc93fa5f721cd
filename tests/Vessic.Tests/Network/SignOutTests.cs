/*
 * Checks that a sign-out whose save fails stops at a question, with the unsaved progress still in
 * memory.
 */
using Network;
using Trellon.Messages;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Accounts;

public sealed class SignOutTests : IDisposable
{
    private readonly Device device = new();

    public SignOutTests() => device.Launch();

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_save_that_fails_before_signing_out_takes_its_wait_down_and_asks_whether_to_lose_the_progress()
    {
        new SignoutFlow(device.Dialogs).StartFlow();
        device.Host.Step();
        Assert.Equal(["Reminder!"], device.DialogTitles);

        // The disk is filled and the progress changed before Yes is answered, since that answer
        // starts the save that has to fail.
        device.Disk.IsFull = true;
        device.Game.GameData.Statistics.VsWins = 3;
        device.Answer(DialogResult.Yes);
        device.Host.StepFrames(3);

        Assert.Equal(["Game not saved"], device.DialogTitles);
        Assert.Equal(3, device.Game.GameData.Statistics.VsWins);
    }
}
