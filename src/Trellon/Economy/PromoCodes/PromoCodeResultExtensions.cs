/*
 * Turns a redemption result into a title and a message, both read from one table so that the two
 * cannot drift apart.
 */
namespace Trellon.Saving;

/// <summary>What to tell the player about a code.</summary>
public static class PromoCodeResultExtensions
{
    public static string GetErrorTitle(this PromoCodeResult result) => Texts(result).Title;

    public static string GetErrorMessage(this PromoCodeResult result) => Texts(result).Message;

    /// <summary>
    /// A value without an arm of its own gets the general error, so a new PromoCodeResult shows
    /// that text until it is added here. Expired, for instance, gives its short title through
    /// GetErrorTitle and its sentence through GetErrorMessage.
    /// </summary>
    private static (string Title, string Message) Texts(PromoCodeResult result) => result switch
    {
        PromoCodeResult.Success => ("", "Success"),
        PromoCodeResult.AlreadyRedeemedLocally => ("Code Used", "You already redeemed this code."),
        PromoCodeResult.AlreadyRedeemedRemote => ("Code Used", "This code has already been redeemed."),
        PromoCodeResult.Unavailable =>
            ("Connection Error", "The code could not be redeemed. Check your internet connection and try again."),
        PromoCodeResult.InvalidCode => ("Invalid Code", "The code is invalid. Check spelling and try again."),
        PromoCodeResult.Inactive => ("Inactive Code", "This code is currently inactive, but will activate soon."),
        PromoCodeResult.Expired => ("Expired Code", "This code has passed its expiration date."),
        _ => ("Error", "An unknown error occurred trying to redeem the code."),
    };
}
