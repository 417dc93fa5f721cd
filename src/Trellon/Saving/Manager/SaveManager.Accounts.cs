/*
 * Connects sign-in accounts with the current save and with the backing that stores it.
 * Registration, sign-in notifications and explicit links all end in AddOrRemoveProvider, which
 * takes a signed-out provider out of the backing, or checks a signed-in account against the
 * current game's identity before adding it. Additions wait for one another through
 * currentAddIdentityProviderTask, and one that changes the backing's saving id is followed by a
 * synchronisation. LinkAccount turns exceptions into a result for its listener, whereas background
 * changes only swallow offline failures.
 */
using Platform.Accounts;
using Trellon.Util;

namespace Trellon.Saving;

public abstract partial class SaveManager<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    /// <summary>
    /// Keyed by ProviderKey and kept in registration order, which decides who comes first in the
    /// lookups below. Removing a provider from the backing leaves its entry here.
    /// </summary>
    private readonly OrderedDictionary<string, IdentityProvider> providers = [];
    /// <summary>
    /// Together with the state below, the last change that AddOrRemoveProvider took up. Only one is
    /// remembered, so after A and then B, a repeated notification for A is handled again.
    /// </summary>
    private IdentityProvider? lastModifiedProvider;
    private IdentityProvider.State lastModifiedProviderState;
    /// <summary>
    /// The latest addition handed to the backing. It stays set after it ends, even in failure, so
    /// waiters must test IsCompleted and not null.
    /// </summary>
    private Task? currentAddIdentityProviderTask;

    public IEnumerable<IdentityProvider> IdentityProviders => providers.Values;

    /// <summary>
    /// With several providers of the type, the one registered first; null if there is none.
    /// </summary>
    public T? GetIdentityProvider<T>()
        where T : IdentityProvider => IdentityProviders.OfType<T>().FirstOrDefault();

    /// <summary>Registers a provider for the rest of the run, and follows its sign-ins from now on.</summary>
    public void AddIdentityProvider(IdentityProvider? provider)
    {
        if (provider == null)
        {
            DebugLog("Attempted to add null Identity Provider.");
            return;
        }

        // Throws on a key that is already registered, before an observer is added for the second
        // provider.
        providers.Add(provider.ProviderKey, provider);
        // Must precede the restore below: its listener handles only errors, so a restored session
        // reaches the backing through this notification.
        NotificationCenter.DefaultCenter.AddObserver(
            IdentityProviderAuthenticationChanged, IdentityProvider.AuthenticationChangedNotification, provider);
        if (provider.Authenticated)
        {
            DebugLog($"Identity Provider {provider} is already authenticated");
            AddOrRemoveInBackground(provider);
        }
        else if (provider.AuthenticationState == IdentityProvider.State.PreviouslyAuthenticated)
        {
            DebugLog($"Identity provider {provider} was previously authenticated; trying to restore that");
            provider.RestorePreviousSession(RestorePreviousSessionListener);
        }
        else
        {
            DebugLog($"Identity provider {provider} is in state {provider.AuthenticationState}. "
                + "Waiting for state change notification before doing anything.");
        }
    }

    /// <summary>Stops using the provider for cloud storage. It stays registered.</summary>
    public void RemoveIdentityProvider(IdentityProvider provider) => backing.RemoveIdentityProvider(provider);

    public override void LinkAccount(IdentityProvider provider, Action<SyncResult>? resultListener)
    {
        LinkAndReport().FireAndForget();

        async Task LinkAndReport()
        {
            // LinkAccountAsync returns Error instead of throwing, so the listener hears of
            // failures and cancellations too.
            var result = await LinkAccountAsync(provider);
            Deferred(resultListener)?.Invoke(result);
        }
    }

    /// <summary>Whether the save is linked to an account that is not signed in.</summary>
    public bool CheckForSigninError() => IdentityProviders.Any(provider =>
        CurrentSaveGame.Identity.HasIdentity(provider.ProviderKey)
        && provider.AuthenticationState is IdentityProvider.State.NotAuthenticated or IdentityProvider.State.PreviouslyAuthenticated);

    /// <summary>
    /// Error can mean an exception, a provider that is not signed in, an account that conflicts
    /// with the linked one, or a sign-in that left the backing unable to sync.
    /// </summary>
    private async Task<SyncResult> LinkAccountAsync(IdentityProvider provider)
    {
        try
        {
            var result = await AddOrRemoveProvider(provider);
            DebugLog("After LinkAccount: Identity in the current game: " + CurrentSaveGame.Identity);
            return result;
        }
        catch (Exception error)
        {
            DebugLog(error is OperationCanceledException ? "Canceled linking account" : "Error linking account: " + error);
            return SyncResult.Error;
        }
    }

    private void IdentityProviderAuthenticationChanged(Notification notification)
    {
        var provider = (IdentityProvider)notification.Sender!;
        DebugLog($"IdentityProviderAuthenticationChanged: {provider.ProviderName} is now "
            + (provider.Authenticated ? "authenticated" : "NOT authenticated"));
        // AddOrRemoveProvider notes the state before it starts work. If LinkAccount has taken up a
        // signed-in provider and a notification then reports that same state, adding it again
        // would be redundant.
        if (provider == lastModifiedProvider && provider.AuthenticationState == lastModifiedProviderState)
        {
            DebugLog("Skipping double-calling authentication change");
            return;
        }

        AddOrRemoveInBackground(provider);
    }

    private void RestorePreviousSessionListener(IdentityProvider provider, IdentityProviderError? error)
    {
        if (error != null)
        {
            DisplayMessage(Message.RestoreLoginError, error.Value.GetErrorMessage(), provider.LocalizedProviderName, provider);
        }
    }

    /// <summary>
    /// For changes that nobody waits on. When the account service cannot be reached the change fails as any sign-in does
    /// offline, and the game plays on with this device's save; other failures are errors.
    /// </summary>
    private void AddOrRemoveInBackground(IdentityProvider provider)
    {
        Guarded().FireAndForget();

        async Task Guarded()
        {
            try
            {
                // The result is dropped, so a refused account shows only through the message that
                // TryRecordAccount displays.
                await AddOrRemoveProvider(provider);
            }
            catch (Exception error) when (IsOffline(error))
            {
                EngineLog.Warning($"The account service could not be reached for {provider}: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Follows the chain of inner exceptions, so a network error wrapped in two other exceptions
    /// still counts as offline.
    /// </summary>
    private static bool IsOffline(Exception error) =>
        (error.InnerException is { } inner && IsOffline(inner)) || error is AccountException { ErrorCode: AccountException.NetworkError };

    private Task<SyncResult> AddOrRemoveProvider(IdentityProvider provider)
    {
        // Set before any other work, so that a notification raised during it is compared with this
        // change and not the one before.
        lastModifiedProvider = provider;
        lastModifiedProviderState = provider.AuthenticationState;
        if (!provider.Authenticated)
        {
            // The removal is carried out, yet the result is Error, because no account is linked
            // afterwards.
            RemoveIdentityProvider(provider);
            return Task.FromResult(SyncResult.Error);
        }

        // An anonymous identity goes to the backing without being recorded in the save, so it
        // cannot conflict with a linked account.
        if (provider.IsAnonymous)
        {
            DebugLog("Adding anonymous identity");
        }
        else if (!TryRecordAccount(provider))
        {
            return Task.FromResult(SyncResult.Error);
        }

        return AddIdentityProviderAsync(provider);
    }

    /// <summary>Links the provider's account to the save. False when the save is linked to another of that provider.</summary>
    private bool TryRecordAccount(IdentityProvider provider)
    {
        var identity = CurrentSaveGame.Identity;
        var key = provider.ProviderKey;
        var account = $"{provider.ProviderName} account {provider.HumanReadableIdentity} ({provider.Identity})";
        if (!identity.HasIdentity(key))
        {
            DebugLog($"Linking new {account} because the user explicitly requested it be linked.");
            // Written to the current game before the backing is asked, and not taken back if that
            // addition fails.
            identity.Identities[key] = new IdentityData.Identity(key, provider.Identity, provider.HumanReadableIdentity, false);
            return true;
        }

        if (identity.GetID(key) == provider.Identity)
        {
            DebugLog($"{account} is already associated with this game. Safe to use.");
            return true;
        }

        var name = identity.GetIdentityName(key);
        var message = name != null ? Message.LinkedToAnotherAccountKnown : Message.LinkedToAnotherAccountUnknown;
        DisplayMessage(message, provider.LocalizedProviderName, name, provider);
        return false;
    }

    private async Task<SyncResult> AddIdentityProviderAsync(IdentityProvider provider)
    {
        // A loop, because several callers may wait for the same task and the first to resume
        // starts another. No await separates the last test from the assignment in
        // AddToBackingAsync, so callers on one thread cannot slip in between.
        while (currentAddIdentityProviderTask is { IsCompleted: false } previous)
        {
            DebugLog("Awaiting previous add identity task");

            // How that one ends is its own caller's concern.
            await Task.WhenAny(previous);
            DebugLog("Previous add identity task complete");
        }

        RefreshAccountName(provider);
        // Read before the addition, which may change it. If the id goes from "a" to "b", the save
        // is synchronised; if it stays "a", Success is returned without synchronising.
        var formerSavingId = backing.SavingId;
        await AddToBackingAsync(provider);
        if (backing.CanSync(out _))
        {
            return backing.SavingId == formerSavingId ? SyncResult.Success : await SynchronizeAsync();
        }

        // A backing without syncing has nothing more to do, so being unable to sync is no error
        // there.
        if (!backing.SupportsSyncing)
        {
            return SyncResult.Success;
        }

        // Mostly the account service could not be reached, which the next start tries again.
        DebugLog("Attempting to add unauthenticated identity");
        EngineLog.Warning("The identity was added without signing in to the account service; the save stays on this device for now.");
        return SyncResult.Error;
    }

    private void RefreshAccountName(IdentityProvider provider)
    {
        // Catches up with an account renamed since it was linked. An empty name never overwrites
        // the stored one, and an unlinked provider gets no entry.
        if (provider is { IsAnonymous: false, HumanReadableIdentity: { Length: > 0 } name }
            && CurrentSaveGame.Identity.Identities.TryGetValue(provider.ProviderKey, out var account))
        {
            account.IdentityName = name;
        }
    }

    private async Task AddToBackingAsync(IdentityProvider provider)
    {
        DebugLog("Awaiting add identity task " + provider);
        try
        {
            currentAddIdentityProviderTask = backing.AddIdentityProviderAsync(provider);
            await currentAddIdentityProviderTask;
        }
        catch (Exception error)
        {
            DebugLog($"Error trying to add provider {provider}. {error}");
            // Rethrown so that the caller decides: LinkAccountAsync reports it, and
            // AddOrRemoveInBackground checks whether it was offline.
            throw;
        }

        DebugLog("Add identity task complete " + provider);
    }

    private void LogOutOfProviders()
    {
        DebugLog("Logging out of providers: " + string.Join(",", providers.Keys));
        // Iterates over a copy, so a change to the registered providers while logging out cannot
        // break the loop.
        foreach (var provider in IdentityProviders.ToList())
        {
            RemoveIdentityProvider(provider);
            if (provider.Authenticated)
            {
                provider.Logout(null);
            }
        }
    }

    private void ReAddAnonymousProvider()
    {
        if (IdentityProviders.FirstOrDefault(provider => provider.IsAnonymous) is not { } anonymous)
        {
            DebugLog("No anonymous provider to re-add");
            return;
        }

        DebugLog("Re-adding anonymous provider");
        // Adds it only if it is still authenticated; otherwise AddOrRemoveProvider removes it from
        // the backing.
        AddOrRemoveInBackground(anonymous);
    }
}
