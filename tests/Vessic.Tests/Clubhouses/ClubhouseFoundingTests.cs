using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class ClubhouseFoundingTests : ManagerTest
{
    private const long Hour = 3_600_000;

    [Fact]
    public void Without_a_charter_the_price_shows_and_with_one_the_confirm_button_does_and_Power_Hour_starts_at_six()
    {
        var founding = Founding();
        Host.StepFrames(2);

        Assert.True(founding.PriceButton.SceneObject.ActiveSelf);
        Assert.False(founding.ConfirmButton.SceneObject.ActiveSelf);
        Assert.NotNull(founding.PriceButton.ReturnToPointOfPurchase);
        Assert.Equal(18, founding.ParameterSetter.HappyHour);
        Assert.Equal("6:00 PM", founding.ParameterSetter.HappyHourText.Text);
        Assert.False(founding.ParameterSetter.HappyHourLocked.SceneObject.ActiveSelf);

        Game.Inventory.AwardInGame(Config.ClubhouseCreationToken.ID, 1);
        founding.CharterBought();

        Assert.False(founding.PriceButton.SceneObject.ActiveSelf);
        Assert.True(founding.ConfirmButton.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(22.5, "Locked for 1 Hour", true)]
    [InlineData(25, "Can be changed once per day", false)]
    public void A_Power_Hour_changed_within_a_day_stays_locked(double hoursAgo, string text, bool locked)
    {
        var founding = Founding();
        var setter = founding.ParameterSetter;
        Host.StepFrames(2);
        setter.HappyHour = 9;

        setter.LastHappyHourChange = ((long)TimeUtil.ToSecondsSince1970(GameTime.Now) * 1000) - (long)(hoursAgo * Hour);
        setter.ChangeHappyHour(1);

        Assert.Equal(text, setter.HappyHourLocked.Text);
        Assert.True(setter.HappyHourLocked.SceneObject.ActiveSelf);
        Assert.Equal(locked ? 9 : 10, setter.HappyHour);
        Assert.All(setter.HappyHourModifierButtons, button => Assert.Equal(!locked, button.ActiveSelf));
    }

    private ClubhouseCreationOverlayController Founding()
    {
        var founding = ClubhouseCreationScreen.Overlay.Instantiate(RootCanvas(0).Transform, overlay => overlay.SaveManager = Services.Resolve<VessicSaveManager>());
        founding.Setup(_ => { }, null);
        return founding;
    }
}
