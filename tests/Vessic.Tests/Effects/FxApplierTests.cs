using GameEffects;

namespace Vessic.Tests.Effects;

public sealed class FxApplierTests : CleanHostTest
{
    private static readonly Vec3 Rest = new(1, 2, 3);

    /// <summary>
    /// A shake that starts spent goes once it is 2 s old; a slide goes once its curve has ended and it has decayed. Either way
    /// the applier ages before it moves, so the frame that drops the last factor puts the object exactly where it rests.
    /// </summary>
    [Theory]
    [InlineData("shake", 1.9f, 2.1f)]
    [InlineData("slide", 1.9f, 2.2f)]
    public void An_applier_sleeps_once_its_last_factor_is_spent_and_leaves_its_object_at_rest(
        string kind, float stillOn, float asleep)
    {
        FxApplierTranslate applier = Applier();
        if (kind == "shake")
        {
            applier.SetShakeFactor(1, 0.005f, 10, 3);
        }
        else
        {
            applier.SetTranslateFactor(1, new Vec2(3, 0), Curve.Linear(0, 0, 0.5f, 1), 3, loops: false);
        }

        Host.Run(stillOn);
        Assert.True(applier.Enabled);
        Host.Run(asleep - stillOn);

        Assert.False(applier.Enabled);
        Assert.Equal(Rest, applier.Transform.LocalPosition);
    }

    /// <summary>A looping slide stays on its curve until it is ended; then it decays from where it stood.</summary>
    [Fact]
    public void A_looping_slide_runs_until_ended_and_then_decays_away()
    {
        FxApplierTranslate applier = Applier();
        applier.SetTranslateFactor(1, Vec2.Right, Curve.Linear(0, 0, 0.5f, 1), 3, loops: true);
        Host.Run(5);
        Assert.True(applier.Enabled);

        applier.EndFactor(1);
        Host.Run(2);

        Assert.False(applier.Enabled);
        Assert.Equal(Rest, applier.Transform.LocalPosition);
    }

    private static FxApplierTranslate Applier()
    {
        var anchor = new SceneObject("Anchor");
        anchor.Transform.LocalPosition = Rest;
        var applier = anchor.Add<FxApplierTranslate>();
        applier.SetUp(anchor);
        return applier;
    }
}
