namespace Trellon.Pelmar;

// TODO(support): the upload and download requests; the server cannot be reached yet
/// <summary>Moves copies of the save to and from the backend, for support and recovery.</summary>
public class GameDataTransfer
{
    public static GameDataTransfer Instance { get; } = new();

    public void TransferFromServer(string key, Action<byte[]?, Error> callback) => callback(null, new Error(Error.Type.NetworkError, null));

    public void AutoTransferSaveGame()
    {
    }

    public readonly record struct Error(Error.Type ErrorType, string? Detail)
    {
        public enum Type
        {
            NoError = 0,
            NetworkError = 1,
            ServerError = 2,
        }
    }
}
