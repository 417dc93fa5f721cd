using Trellon.Config.Ormel;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A store item whose goods are an action, which the buyer sets just before the purchase.</summary>
public partial class CustomActionStoreItem : StoreItem
{
    private AwardData award = [];

    public Action<SaveGame> Action
    {
        set => award = [new AwardEntryCustomAction(this, value)];
    }

    public override AwardData GetAwardData() => award;
}
