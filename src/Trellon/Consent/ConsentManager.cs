namespace Trellon;

// TODO(accounts): the consent form; none is ever needed
/// <summary>Asks for and remembers privacy consent.</summary>
public class ConsentManager
{
    public bool MustRequestConsent => false;

    public bool CanRequestConsent => false;

    public Task RequestConsentAsync(bool applyResult) => Task.CompletedTask;
}
