namespace Trellon.Messages;

// TODO(interface): loading and showing the window
/// <summary>A dialog whose window is loaded when its turn comes.</summary>
public class AddressableDialogMessage<TDialog>(Func<AssetRef<Template>?> reference, Action<TDialog> configure) : IQueueableMessage
{
    public Func<AssetRef<Template>?> Reference => reference;

    public Action<TDialog> Configure => configure;
}
