using Trellon.DependencyInjection;

namespace Notifications;

/// <summary>The questions and answers of the in-game help, in the order shown within each category.</summary>
public class FAQData : DataAsset, IInjectOnLoad, IInjectionCallback
{
    public List<FAQEntryData> Entries = [];

    public List<FAQEntryData> EntriesOfCategory(string category) =>
        Entries.FindAll(entry => string.Equals(entry.Category, category, StringComparison.Ordinal));

    /// <summary>Passes the services on to the entries, some of which read the player's save.</summary>
    public void PostInject(Action<object> inject) => Entries.ForEach(inject);
}
