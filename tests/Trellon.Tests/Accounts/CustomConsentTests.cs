/*
 * Checks that the custom consent form's answer is stored as a preference and decides which form
 * comes next. The factory under test is given two form makers that note their name in madeFrom and
 * keep the form in forms, so a test can answer it directly and see which maker was used.
 */
using Trellon.Consent;
using Trellon.Tests.Core;

namespace Trellon.Tests.Accounts;

public sealed class CustomConsentTests : HostedTest
{
    private readonly List<string> madeFrom = [];
    private readonly List<ConsentFormController> forms = [];

    [Theory]
    [InlineData(true, ConsentStatus.Personalized, "1")]
    [InlineData(false, ConsentStatus.NonPersonalized, "0")]
    public void The_forms_answer_is_kept_and_the_next_form_is_the_update(bool allow, ConsentStatus status, string stored)
    {
        var factory = new CustomNativeConsentFactory(Wrapped(), () => Form("initial"), () => Form("update"));
        Assert.Equal(ConsentStatus.Unknown, factory.SharedConsentInfo.ConsentStatus);
        var form = factory.CreateConsentForm("");
        form.load((_, _) => { });
        ConsentStatus? answered = null;
        form.show((_, answer, _) => answered = answer);

        forms[0].AgreeToTOS(allow);
        // By now an answer is stored, so this form has to come from the update maker.
        factory.CreateConsentForm("").load((_, _) => { });

        Assert.Equal((status, status, stored), (answered, factory.SharedConsentInfo.ConsentStatus, Preferences.GetString(CustomConsentInformation.ConsentResultKey)));
        Assert.Equal(["initial", "update"], madeFrom);
        // The answered form is gone after the next frame, hence the step before the check.
        Host.Step();
        Assert.False(forms[0].Exists());
    }

    [Fact]
    public void No_answer_leaves_no_preference()
    {
        // Starts from a stored answer, so that going back to Unknown has a preference to remove.
        var information = new CustomConsentInformation { ConsentStatus = ConsentStatus.Personalized };

        information.ConsentStatus = ConsentStatus.Unknown;

        Assert.False(Preferences.Has(CustomConsentInformation.ConsentResultKey));
        Assert.True(information.IsRequestLocationInEeaOrUnknown);
    }

    /// <summary>
    /// The last maker throws, so a test fails if the custom factory falls back on the wrapped one
    /// for it.
    /// </summary>
    private static ConsentNativeFactory Wrapped() => new(
        () => new ConsentNativeBridgeImplDummy(), () => new ConsentInformationImplDummy(), () => throw new InvalidOperationException());

    private ConsentFormController Form(string name)
    {
        madeFrom.Add(name);
        var form = new SceneObject(name).Add<ConsentFormController>();
        forms.Add(form);
        return form;
    }
}
