/*
 * Takes a code from a link or from the player, checks it against the ledger and the configured
 * codes, and stores its award as an unclaimed transaction identified by the code. HandleURL strips
 * the prefix and passes the rest to HandleCode, whose result goes to a callback; for links that
 * callback claims the award or shows an error. Set SaveGame before BecomeCurrentGame, which may
 * redeem a waiting link at once, and call ResignCurrentGame to stop listening.
 */
using Platform.Bridge;
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Redeems promo codes, typed or from a link, into unclaimed transactions of one save game's ledger.</summary>
public abstract class PromoCodeRedeemer
{
    public const string PromoCodeRedeemedNotification = "PromoCodeRedeemed";
    public const string PromoCodeKey = "code";
    public const string ContentsKey = "contents";

    public ISaveGameBase SaveGame { get; set; } = null!;

    protected abstract string PromoCodeURLPrefix { get; }

    public void BecomeCurrentGame()
    {
        Orvane.Instance.OnHandleURL += HandleURL;
        // A link may have been handled before this object was listening.
        if (Orvane.Instance.LastHandledURL is { } url)
        {
            HandleURL(url);
        }
    }

    public void ResignCurrentGame() => Orvane.Instance.OnHandleURL -= HandleURL;

    public void HandleURL(string url)
    {
        if (url.StartsWith(PromoCodeURLPrefix, StringComparison.Ordinal))
        {
            // Cleared so that the next BecomeCurrentGame does not redeem the same link again.
            // Links with another prefix are left in place.
            Orvane.Instance.LastHandledURL = null;
            HandleCode(url[PromoCodeURLPrefix.Length..], HandlePromoCodeResult);
        }
    }

    /// <summary>The answer for an unknown code comes a frame later; every other one comes at once.</summary>
    public void HandleCode(string code, Action<PromoCodeResult>? callback)
    {
        // Codes are authored in lower case. The player's own language could lower a capital I to a dotless i.
        code = code.ToLowerInvariant();
        // The code doubles as the transaction's identifier, so claimed and waiting awards both
        // mark it as used.
        if (SaveGame.TransactionsBase.TransactionExists(code))
        {
            callback?.Invoke(PromoCodeResult.AlreadyRedeemedLocally);
            return;
        }

        var result = ProcessLocalPromoCode(code, out var award);
        if (result == PromoCodeResult.InvalidCode)
        {
            RedeemRemotely(callback);
            return;
        }

        // The award is already recorded by now. The callback comes before the notification, so for
        // a link the claim has run by the time observers hear of it.
        callback?.Invoke(result);
        if (result == PromoCodeResult.Success)
        {
            NotificationCenter.DefaultCenter.PostNotification(
                PromoCodeRedeemedNotification, this, new() { [PromoCodeKey] = code, [ContentsKey] = award });
        }
    }

    protected virtual void HandlePromoCodeResult(PromoCodeResult result)
    {
        if (result == PromoCodeResult.Success)
        {
            ClaimPromoCodes();
        }
        else
        {
            DisplayErrorMesssage(result);
        }
    }

    protected abstract void ClaimPromoCodes();

    protected abstract void DisplayErrorMesssage(PromoCodeResult result);

    protected virtual bool CheckConnectedForDateAvailability() =>
        ApplicationUtils.InternetReachability != NetworkReachability.NotReachable && TimeUtil.HasServerTime;

    /// <summary>No service knows further codes, so the answer is always no.</summary>
    private static void RedeemRemotely(Action<PromoCodeResult>? callback) =>
        ThreadingUtil.Instance.RunLater(() => callback?.Invoke(PromoCodeResult.InvalidCode));

    private PromoCodeResult ProcessLocalPromoCode(string code, out AwardData? award)
    {
        award = null;
        if (ConfigManager.Instance.App.UniversalCodes.Get(code) is not { } item)
        {
            return PromoCodeResult.InvalidCode;
        }

        var result = CheckWindow(item);
        if (result == PromoCodeResult.Success)
        {
            // A code without an award still yields a transaction, with no entries, and so is used
            // up.
            award = item.Award ?? [];
            ApplyAward(code, item.Category, award);
            SaveIfCurrent();
        }

        return result;
    }

    private PromoCodeResult CheckWindow(IPromoCode item)
    {
        // An unlimited code needs no clock, so it also works offline.
        if (item.ActivationDate == DateTime.MinValue && item.ExpirationDate == DateTime.MaxValue)
        {
            return PromoCodeResult.Success;
        }

        if (!CheckConnectedForDateAvailability())
        {
            return PromoCodeResult.Unavailable;
        }

        var now = GameTime.UsingDeviceTime ? GameTime.Now : TimeUtil.CurrentDate;
        // Both ends belong to the window: a code is valid at the exact moment of activation and of
        // expiry.
        return now < item.ActivationDate ? PromoCodeResult.Inactive
            : now > item.ExpirationDate ? PromoCodeResult.Expired
            : PromoCodeResult.Success;
    }

    /// <summary>
    /// The category becomes the source; when it is null, ClaimTransaction reports the gain under
    /// its own default.
    /// </summary>
    private void ApplyAward(string code, string? category, AwardData award) =>
        SaveGame.TransactionsBase.AddUnclaimedTransaction(
            new TransactionData(SaveGame, code, GameTime.Now) { Source = category, Contents = award });

    private void SaveIfCurrent()
    {
        if (AbstractSaveManager.AbstractInstance is { } manager && manager.CurrentSaveGameBase == SaveGame)
        {
            manager.SaveData();
        }
    }
}
