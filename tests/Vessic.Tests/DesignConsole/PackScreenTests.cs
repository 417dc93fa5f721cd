/*
 * Sets up one full and one counting pack slot, presses the quick boost button and compares the
 * slots and the error log with what they were. The button acts on all slots at once, so success in
 * one slot and refusal in the others are checked from a single press.
 */
using Cards;
using DesignConsole;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Vessic.Tests.Managers;

namespace Vessic.Tests.DesignConsole;

public sealed class PackScreenTests : ManagerTest
{
    [Fact]
    public void The_quick_boost_boosts_the_counting_slot_and_every_other_slot_refuses_it_with_one_error()
    {
        var pack = Config.Inventory.GetItems<CardPack>().First();
        var slots = Game.GameData.PackSlotData.Slots;
        slots[0].SetToFull(pack, "test", 1);
        slots[1].SetToFull(pack, "test", 2);
        slots[1].SetToCounting(Game);
        // Taken after counting starts, because the boost must be measured against the running
        // slot's own end time.
        var before = slots[1].BoostEndTime;
        var screen = new PackScreen(Game, forRecovery: false) { VideDizora = Config };
        screen.OnPush();
        List<LogEntry> errors = [];
        void Listen(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
            {
                errors.Add(entry);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            screen.Controls.OfType<DesignConsoleButtonControl>().Single(control => control.Title == "Add 30 second boost").Press(null!, screen);
        }
        finally
        {
            // The log event is static, so a listener left behind would also collect errors from
            // later tests.
            EngineLog.Written -= Listen;
        }

        var idle = slots.Count(slot => slot.State != PackSlot.SlotState.Counting);
        // Comparing the whole sequence proves one error for each idle slot and no other error.
        Assert.Equal(Enumerable.Repeat("Not currently counting", idle), errors.Select(entry => entry.Message));
        Assert.Equal(PackSlot.SlotState.Full, slots[0].State);
        Assert.Equal(PackSlot.SlotState.Counting, slots[1].State);
        Assert.True(slots[1].BoostEndTime > before, $"the boost ends {slots[1].BoostEndTime}, as before");
    }
}
