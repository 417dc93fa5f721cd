/*
 * Checks what the online support screens build without sending anything: a webhook request, a
 * recovery address and a numbered word list. The two address tests make sure that typed ids stay
 * single query values.
 */
using DesignConsole;
using Notifications;
using Trellon.Util;

namespace Vessic.Tests.DesignConsole;

public sealed class OnlineSupportConsoleTests
{
    [Fact]
    public void The_fill_webhook_request_escapes_its_ids_and_is_signed_only_in_a_staff_copy()
    {
        // Left unescaped, the ampersand in the first id would start a second groupId parameter.
        var request = ClubhouseScreen.FillRequest("31458", "ann&groupId=other", "g 1/#2");
        Assert.EndsWith("/webhook/31458/FillGroup?baseProfileId=ann%26groupId%3Dother&groupId=g%201%2F%232", request.Url, StringComparison.Ordinal);
        Assert.False(request.Headers.ContainsKey(RequestSigning.HashHeader));

        // The request is signed only while this setting holds a key; the key itself must not show
        // in the address or in a header.
        Settings.Set("Support.StaffKey", "staff-key");
        try
        {
            var signed = ClubhouseScreen.FillRequest("31458", "ann", "g1");
            Assert.False(string.IsNullOrEmpty(signed.Headers[RequestSigning.HashHeader]));
            Assert.DoesNotContain("staff-key", signed.Url + string.Concat(signed.Headers.Values), StringComparison.Ordinal);
        }
        finally
        {
            // Settings are shared, so the override is dropped even when an assertion fails.
            Settings.ClearOverrides();
        }
    }

    [Fact]
    public void A_typed_player_id_is_one_escaped_value_of_the_recovery_query()
    {
        var url = SupportRewardDataRecoveryAWSClient.UrlFor("42&userID=7");
        Assert.EndsWith("?userID=42%26userID%3D7", url, StringComparison.Ordinal);
    }

    [Fact]
    public void Word_lists_are_numbered_from_one()
    {
        Assert.Equal("1  :    oak\n2  :    fern\n", NameGeneratorScreen.NumberedList(["oak", "fern"]));
        Assert.Equal("", NameGeneratorScreen.NumberedList([]));
    }
}
