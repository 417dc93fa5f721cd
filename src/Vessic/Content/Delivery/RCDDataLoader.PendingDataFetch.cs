using Trellon.Util;

namespace RedaRuzaRavi;

public partial class RCDDataLoader<T>
{
    /// <summary>One fetch of one ID, and everyone waiting for it.</summary>
    public sealed class PendingDataFetch(RCDDataLoader<T> loader, string id)
    {
        /// <summary>Said when a file is found but holds nothing; the delivery itself has no error to give then.</summary>
        public const string EmptyFileReason = "The file is empty";

        private readonly List<Action<T>> onCompletes = [];
        private readonly List<Action<string?>> onFailures = [];

        /// <summary>Called in order with the object once it is read.</summary>
        public IReadOnlyList<Action<T>> OnCompletes => onCompletes;

        /// <summary>Called in order with the reason when there is no object.</summary>
        public IReadOnlyList<Action<string?>> OnFailures => onFailures;

        /// <summary>Each object lies in a folder named by its ID, in a file named by its ID.</summary>
        public static string BuildAddress(RCDDataLoader<T> loader, string id) => $"{loader.rcdFolderPrefix}{id}/{id}.json";

        public void AddOnComplete(Action<T>? callback)
        {
            if (callback is not null)
            {
                onCompletes.Add(callback);
            }
        }

        public void AddOnFailure(Action<string?> callback) => onFailures.Add(callback);

        public async Task Fetch()
        {
            var file = await loader.contentDelivery.RequestContentText(BuildAddress(loader, id));
            if (string.IsNullOrWhiteSpace(file.Result))
            {
                RequestFailed(file.Error ?? EmptyFileReason);
                return;
            }

            T data;
            try
            {
                data = loader.CreateInstanceFromJson(file.Result);
            }
            catch (Exception error)
            {
                RequestFailed(ParseFailure(file.Result, error));
                return;
            }

            DataFinished(data);
        }

        private string ParseFailure(string json, Exception error)
        {
            var message = $"Error parsing RCD Object {typeof(T).FullName} {id}: {error}";
            Log.CrashlyticsSetCustomKey("RCDDataLoaderJsonString", json);
            CrashlyticsReporter.LogSevereFailure(message);
            return message;
        }

        private void DataFinished(T data)
        {
            loader.StoreFetched(id, data);
            var callbacks = onCompletes.ToArray();
            Clear();
            Array.ForEach(callbacks, callback => callback.InvokeEach(data));
        }

        private void RequestFailed(string? reason)
        {
            EngineLog.Info($"RCDDataLoader request failed for {typeof(T).FullName} {id}: reason:{reason}");
            loader.ForgetFetch(id);
            var callbacks = onFailures.ToArray();
            Clear();
            Array.ForEach(callbacks, callback => callback.InvokeEach(reason));
        }

        private void Clear()
        {
            onCompletes.Clear();
            onFailures.Clear();
        }
    }
}
