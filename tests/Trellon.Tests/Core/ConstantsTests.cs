/*
 * Saves and loads gameplay constants through numbered slots in the data folder, using a
 * game-specific subclass with one property of its own. A fresh manager stands for the next launch.
 */
using Platform.Bridge;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class ConstantsTests : HostedTest
{
    [Fact]
    public void TheAutomaticSlotComesBackAtTheNextLaunch()
    {
        // The preference names slot 2, so SaveFile without a slot and the second manager's
        // Initialize meet at the same data.
        Preferences.SetInt(GameplayConfigurationConstantsManager.PlayerPrefsSaveSlotKey, 2);
        var manager = new GameplayConfigurationConstantsManager();
        var edited = manager.Initialize<GameConstants>();
        edited.OverrideReachability = NetworkReachability.NotReachable;
        edited.LocalTimeSecondsOffset = 1.5;
        edited.Day = DayOfWeek.Friday;
        Assert.True(manager.SaveFile());

        var loaded = new GameplayConfigurationConstantsManager().Initialize<GameConstants>();

        Assert.Equal(
            (NetworkReachability.NotReachable, 1.5, DayOfWeek.Friday), (loaded.OverrideReachability, loaded.LocalTimeSecondsOffset, loaded.Day));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASlotOfTheOtherClassGivesDefaultsAndAForeignOneChangesNothing()
    {
        var manager = new GameplayConfigurationConstantsManager();
        // This manager has not been initialized with GameConstants, so slot 0 receives another
        // class. Loading it later gives a GameConstants with TestGDPR at false, not the saved
        // true.
        manager.Constants.TestGDPR = true;
        manager.SaveFile(0);
        using (var file = File.Create(Path.Combine(Folders.Data, "GameplayConfigurationConstants1")))
        {
            // Slot 1 holds a serialized type that is no constants class. Loading it gives null,
            // logs one error and leaves the constants in use untouched.
            NrbfWriter.Write(file, new NrbfObject("System.IO.FileInfo", "mscorlib"));
        }

        var inUse = manager.Initialize<GameConstants>();

        Assert.Null(manager.LoadFile(1));
        Assert.Same(inUse, manager.Constants);
        Assert.Single(Errors);
        Assert.False(Assert.IsType<GameConstants>(manager.LoadFile(0)).TestGDPR);
    }

    [Serializable]
    private sealed class GameConstants : DefaultGameplayConfigurationConstants
    {
        public DayOfWeek Day { get; set; }
    }
}
