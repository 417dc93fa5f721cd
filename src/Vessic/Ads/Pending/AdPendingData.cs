using Trellon.Saving;
using UserData;

namespace Ads;

/// <summary>
/// What the ads now playing are about to pay. An entry is saved before its video starts and removed with the result, so one
/// that is still here at the next launch belongs to a video that never returned.
/// </summary>
public class AdPendingData : ReflectionSerializable
{
    public List<PendingAdData> PendingDatas = [];

    // Entries for what was already paid for (a film watched to its end, gems spent) and not yet given: a pause or a quit does
    // not cancel them, so they outlast the clearing below. Not saved: a later launch finds them as any other entry.
    private readonly List<PendingAdData> paidFor = [];

    public static bool SkipDataClearOnExit { get; set; }

    public PendingExpirable AddPendingData(string expirableId) =>
        Add(new PendingExpirable { Id = expirableId }, "Adding expirable: " + expirableId);

    public PendingPackUpgrade AddPendingData(bool upgrade) => Add(new PendingPackUpgrade { Upgraded = upgrade }, "adding pack upgrade");

    /// <summary>A pack upgrade already paid for and not made yet; unlike an entry for a film that is playing, it outlasts a pause.</summary>
    public PendingPackUpgrade AddPaidPackUpgrade()
    {
        var owed = AddPendingData(upgrade: true);
        paidFor.Add(owed);
        return owed;
    }

    public PendingReward AddPendingData(RewardData reward, int claimIndex, DateTime wallExpiration) =>
        Add(new PendingReward { Reward = reward, ClaimIndex = claimIndex, WallExpiration = wallExpiration }, "adding reward: " + claimIndex);

    public void RemovePendingData(PendingAdData data)
    {
        EngineLog.Info("removing a data: " + data.GetType().Name);
        PendingDatas.Remove(data);
        paidFor.RemoveAll(owed => ReferenceEquals(owed, data));
    }

    public T? FindPendingData<T>()
        where T : PendingAdData => PendingDatas.OfType<T>().FirstOrDefault();

    public void WillSaveForPause()
    {
        if (!SkipDataClearOnExit)
        {
            EngineLog.Info("Clearing pending datas");
            PendingDatas.RemoveAll(data => !paidFor.Exists(owed => ReferenceEquals(owed, data)));
        }
    }

    public override bool Validate()
    {
        // An entry of a kind that this build does not know reads as null.
        PendingDatas.RemoveAll(data => data == null);
        return base.Validate();
    }

    private T Add<T>(T data, string logLine)
        where T : PendingAdData
    {
        EngineLog.Info(logLine);
        PendingDatas.Add(data);
        return data;
    }
}
