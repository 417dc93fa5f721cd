/*
 * Gathers the key and value strings that go into a request and writes them to its body.
 * WriteParametersToStream has GetParametersForServer fill an ordered table with common values,
 * then those for the request type, then custom ones, and writes the pairs in that order. Put is
 * the filter for the built-in values: callers pass null for whatever is to be left out. Currency
 * levels, categories and custom parameters are kept between requests, so each request sends their
 * latest state.
 */
using System.Globalization;
using Trellon.Saving;
using Trellon.Util;
using Table = System.Collections.Generic.IDictionary<string, string>;

namespace Trellon.Pelmar;

/// <summary>What a request tells the backend about the player and the device.</summary>
public sealed partial class RequestParameters
{
    private readonly OrderedDictionary<string, string> customParams = [];
    /// <summary>
    /// Null until the first update, which leaves the parameter out; a balance of 0 is sent as "0".
    /// </summary>
    private int? primaryCurrencyLevel;
    private int? secondaryCurrencyLevel;

    public string? UserCategory { get; set; }

    public UserSizeCategory IAPCategory { get; set; }

    public UserSizeCategory OfferwallCategory { get; set; }

    public UserSizeCategory AdCategory { get; set; }

    public UserSizeCategory SocialCategory { get; set; }

    /// <summary>While true, device identifiers and login ids are withheld.</summary>
    public bool IsEeaUser { get; set; }

    public static void SetParameters(Table table, AppInstance appInstance)
    {
        Put(table, "version", appInstance.VersionName);
        Put(table, "deviceType", appInstance.DeviceType);
        Put(table, "osVersion", appInstance.OsVersionName);
        Put(table, "screenWidth", appInstance.ScreenWidth);
        Put(table, "screenHeight", appInstance.ScreenHeight);
        Put(table, "deviceWidth", appInstance.DeviceWidth);
        Put(table, "deviceHeight", appInstance.DeviceHeight);
    }

    public void SetParameter(string key, string value) => customParams[key] = value;

    public void SetParameters(Table? parameters) => parameters?.ToList().ForEach(pair => SetParameter(pair.Key, pair.Value));

    /// <summary>
    /// Keeps the new balance; the change is not used.
    /// </summary>
    public void UpdatePrimaryValue(int change, int balance) => primaryCurrencyLevel = balance;

    public void UpdateSecondaryValue(int change, int balance) => secondaryCurrencyLevel = balance;

    public void WriteParametersToStream(ExtendedDataOutputStream output, RequestType type)
    {
        OrderedDictionary<string, string> table = [];
        // Needs an existing Pelmar instance, which holds once the timer has been started by
        // Initialize.
        GetParametersForServer(type, table, Pelmar.Instance!.GetAppInstanceManager());
        foreach (var (key, value) in table)
        {
            output.WriteUTF(key);
            output.WriteUTF(value);
        }

        // An empty key marks the end of the pairs.
        output.WriteUTF("");
    }

    public void GetParametersForServer(RequestType type, Table table, AppInstanceManager manager)
    {
        // Returning here leaves out custom parameters too, so the stream then gets just the
        // closing empty key.
        if (string.IsNullOrEmpty(manager.AppVariation.AppName))
        {
            Log.TagW(Tag, "AppVariation not initialized before trying to add parameters. Not adding any parameters for server.");
            return;
        }

        AddCommon(table, manager);
        // A game-data transfer carries the login only while no user id is known. Types other than
        // these two get the common and custom values alone.
        if (type == RequestType.GameDataTransfer && UserID == 0)
        {
            AddLogin(table);
        }
        else if (type == RequestType.SessionControl)
        {
            AddSessionControl(table);
        }

        // Applied last, so a custom parameter replaces a built-in one of the same key. Put is
        // bypassed, so an empty custom value is still sent.
        customParams.ToList().ForEach(pair => table[pair.Key] = pair.Value);
    }

    /// <summary>Adds nothing for a missing or empty value.</summary>
    private static void Put(Table table, string key, object? value)
    {
        // Null converts to an empty string and is dropped, while 0 becomes "0" and is kept. The
        // invariant culture keeps numbers the same in any locale. A bool would become "True",
        // which is why callers pass "true" as text.
        if (Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } text)
        {
            table[key] = text;
        }
    }

    /// <summary>
    /// None becomes null, so Put leaves the category out.
    /// </summary>
    private static string? NameOf(UserSizeCategory category) => category == UserSizeCategory.None ? null : category.ToString().ToLowerInvariant();

    private void AddCommon(Table table, AppInstanceManager manager)
    {
        Put(table, "testDevice", TestDevice.IsTestDevice() ? "true" : null);
        Put(table, "contentUseHttps", "true");
        // An id of 0 stands for none and is left out, as with the app instance and config ids
        // below.
        Put(table, "userID", UserID == 0 ? null : UserID);
        Put(table, "optout", DeviceUID.GetCachedDeviceUID().OptedOut ? "true" : "false");
        Put(table, "userCategory", UserCategory);
        Put(table, "appInstanceID", manager.GetCurrentAppInstanceID() is not 0 and var id ? id : null);
        Put(table, "appID", manager.AppVariation.AppName);
        Put(table, "build", manager.AppVariation.Build);
        Put(table, "store", manager.AppVariation.Store.GetStoreName());
        SetParameters(table, manager.GetCurrentAppInstance());
        Put(table, "appConfigID", AppConfigID == 0 ? null : AppConfigID);
        Put(table, "test_config_mode", manager.TestConfigMode ? "true" : null);
    }

    private void AddSessionControl(Table table)
    {
        if (!IsEeaUser)
        {
            DeviceUID.GetAllDeviceIDs().ToList().ForEach(pair => Put(table, pair.Key, pair.Value));
            AddLogin(table);
            // The save backing's own id is added only when no LoginID is set, the backing names a
            // key for it, and it is able to sync.
            if (string.IsNullOrEmpty(LoginID) && AbstractSaveManager.AbstractInstance?.Backing is { IdName: { } idName } backing && backing.CanSync(out _))
            {
                Put(table, idName, backing.SavingId);
            }
        }

        Put(table, "iapCategory", NameOf(IAPCategory));
        Put(table, "offerwallCategory", NameOf(OfferwallCategory));
        Put(table, "adCategory", NameOf(AdCategory));
        Put(table, "socialCategory", NameOf(SocialCategory));
        Put(table, "primaryCurrencyLevel", primaryCurrencyLevel);
        Put(table, "secondaryCurrencyLevel", secondaryCurrencyLevel);
        Put(table, "needAppConfig", "true");
    }

    private void AddLogin(Table table)
    {
        // LoginID wins when set. Otherwise the save game's identities are joined by line breaks,
        // as in "a:1" and "b:2" on two lines. With no save manager or no identities the text is
        // empty and Put drops it.
        var identities = AbstractSaveManager.AbstractInstance?.CurrentSaveGameBase.Identity.Identities.Values.Select(each => $"{each.Provider}:{each.ID}");
        Put(table, "loginID", string.IsNullOrEmpty(LoginID) ? string.Join('\n', identities ?? []) : LoginID);
    }
}
