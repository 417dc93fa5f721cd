/*
 * Decides whether a warning mark is due for the chosen identity providers and switches the
 * indicator accordingly. OnStart picks the providers, subscribes to save reloads and to their
 * sign-in changes, then runs the first check; later notifications repeat ReCheckWarning. The keys
 * already seen live in the current save's preferences, so indicators working on the same save
 * share them. OnDestroy removes the subscriptions.
 */
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>Shows a warning mark while the game is linked to an account that is not signed in, until the player has seen it.</summary>
public class LoginWarningIndicator : Component, IInjectOnLoad
{
    /// <summary>
    /// Blank means every injected provider; otherwise the key must match exactly.
    /// </summary>
    public string ProviderKey = "";
    public SceneObject Indicator = null!;
    public bool MarkLoginWarningSeen;
    public bool ShowLoginWarningEvenIfSeen;

    private readonly List<object> observers = [];
    private IdentityProvider[] _relevantProviders = [];

    [InjectedProperty]
    public IEnumerable<IdentityProvider>? IdentityProviders { get; set; }

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    /// <summary>
    /// Reads through the current save, so ReCheckWarning has to rule out a null save before using
    /// it.
    /// </summary>
    private List<string> Seen => VessicSaveManager.CurrentSaveGame.PreferencesData.LoginWarningsSeen;

    public void ReCheckWarning()
    {
        if (VessicSaveManager.CurrentSaveGame is not { } saveGame)
        {
            return;
        }

        // A provider is due when it is signed out, the save has an identity for it, and its
        // warning is unseen or the seen list is overridden. ToList fixes the result before the
        // seen list changes below, so a warning marked in this pass is still shown by it.
        var due = _relevantProviders.Where(provider => provider.AuthenticationState == IdentityProvider.State.NotAuthenticated
            && saveGame.Identity.HasIdentity(provider.ProviderKey)
            && (ShowLoginWarningEvenIfSeen || !Seen.Contains(provider.ProviderKey))).ToList();
        if (MarkLoginWarningSeen)
        {
            // The inner ToList finishes the query before AddRange alters the list that the query
            // reads.
            Seen.AddRange(due.Select(provider => provider.ProviderKey).Where(key => !Seen.Contains(key)).ToList());
            Indicator.SetActive(due.Count > 0);
        }
        else if (due.Count > 0)
        {
            Indicator.SetActive(true);
        }
        else
        {
            Seen.RemoveAll(key => _relevantProviders.Any(provider => provider.ProviderKey == key));
            Indicator.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        Observe("SaveManagerDataDidReload", VessicSaveManager);
        _relevantProviders = [.. (IdentityProviders ?? []).Where(provider => string.IsNullOrWhiteSpace(ProviderKey) || provider.ProviderKey == ProviderKey)];
        Array.ForEach(_relevantProviders, provider => Observe(IdentityProvider.AuthenticationStateChangedNotification, provider));
        ReCheckWarning();
    }

    protected override void OnDestroy()
    {
        // The notification centre was handed callbacks that refer to this component, so they are
        // removed with it.
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        base.OnDestroy();
    }

    private void Observe(string name, object sender)
    {
        observers.Add(NotificationCenter.DefaultCenter.AddObserver(_ => ReCheckWarning(), name, sender));
    }
}
