namespace Ads;

/// <summary>
/// What the ads now playing are about to pay. An entry is saved before its video starts and removed with the result, so one
/// that is still here at the next launch belongs to a video that never returned.
/// </summary>
public class AdPendingData : ReflectionSerializable
{
    public List<PendingAdData> PendingDatas = [];

    public static bool SkipDataClearOnExit { get; set; }

    public PendingExpirable AddPendingData(string expirableId) =>
        Add(new PendingExpirable { Id = expirableId }, "Adding expirable: " + expirableId);

    public PendingPackUpgrade AddPendingData(bool upgrade) => Add(new PendingPackUpgrade { Upgraded = upgrade }, "adding pack upgrade");

    public PendingReward AddPendingData(RewardData reward, int claimIndex, DateTime wallExpiration) =>
        Add(new PendingReward { Reward = reward, ClaimIndex = claimIndex, WallExpiration = wallExpiration }, "adding reward: " + claimIndex);

    public void RemovePendingData(PendingAdData data)
    {
        EngineLog.Info("removing a data: " + data.GetType().Name);
        PendingDatas.Remove(data);
    }

    public T? FindPendingData<T>()
        where T : PendingAdData => PendingDatas.OfType<T>().FirstOrDefault();

    public void WillSaveForPause()
    {
        if (!SkipDataClearOnExit)
        {
            EngineLog.Info("Clearing pending datas");
            PendingDatas.Clear();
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
