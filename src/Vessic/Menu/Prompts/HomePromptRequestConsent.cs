/*
 * Awaits the consent request when a ConsentManager was injected and says that consent must be
 * asked for. It returns true whatever the outcome, so the prompt chain goes on.
 */
using Trellon;
using Trellon.DependencyInjection;

namespace Menu;

/// <summary>Asks for privacy consent where the law wants it.</summary>
public class HomePromptRequestConsent : HomePrompt
{
    [InjectedProperty]
    public ConsentManager? ConsentManager { get; set; }

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        if (ConsentManager is { MustRequestConsent: true })
        {
            await ConsentManager.RequestConsentAsync(true);
        }

        return true;
    }
}
