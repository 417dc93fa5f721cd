/*
 * Holds the user, app config and login ids in memory and in one small file, behind a single shared
 * instance. The accessors go through Loaded, so the file is read on first use of an id, and
 * _loaded limits that to once per instance. Session-control responses reach ServerResponse, which
 * merges new ids and writes the file when the set is complete. A file that fails its checksum or
 * throws while being read is deleted, and the user and app config ids go back to 0.
 */
using System.Text;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The ids that the backend knows this player by, kept between runs.</summary>
public sealed partial class RequestParameters
{
    public const string SavedInfoFile = "RequestParameters.csd";
    public const int DataVersion1 = 1;
    public const int DataVersion2 = 2;
    public const string PelmarIDChangedNotification = "PelmarIDChanged";

    private const string Tag = "RequestParameters";

    private static RequestParameters? instance;

    private readonly object observer;
    private bool _loaded;
    private ulong _userID;
    private long _appConfigID;
    private string? _loginID;

    static RequestParameters() => Engine.Resetting += () => instance = null;

    private RequestParameters() => observer = NotificationCenter.DefaultCenter.AddObserver(ServerResponse, Pelmar.SessionControlResponseNotification);

    public static RequestParameters Instance => instance ??= new RequestParameters();

    /// <summary>0 until the backend has assigned one.</summary>
    public ulong UserID
    {
        get => Loaded._userID;
        set
        {
            // Reading through Loaded brings in the file first, so a later load cannot overwrite
            // the value set here; the notification is posted only when the id differs.
            var changed = Loaded._userID != value;
            _userID = value;
            EvaluatorVariables.Instance.SetVariable("UserID", value);
            if (changed)
            {
                NotificationCenter.DefaultCenter.PostNotification(PelmarIDChangedNotification, this);
            }
        }
    }

    public long AppConfigID
    {
        get => Loaded._appConfigID;
        set => Loaded._appConfigID = value;
    }

    public string? LoginID
    {
        get => Loaded._loginID;
        set => Loaded._loginID = value;
    }

    private static string FilePath => Path.Combine(SaveUtil.PersistentDataPath(), SavedInfoFile);

    private RequestParameters Loaded
    {
        get
        {
            LoadInfoFromFile();
            return this;
        }
    }

    /// <summary>
    /// Ties the two ids together so that Read can detect a damaged file. Only the low 32 bits of
    /// appConfigID count, the same bits that SaveInfoToFile writes, and overflow wraps. For
    /// example, ids 0 and 1 give 31 ^ 5260620 = 5260627.
    /// </summary>
    public static long Check(ulong userID, long appConfigID) => unchecked(((long)userID * 6364136223846793005) ^ ((uint)appConfigID * 31L) ^ 0x50454C);

    /// <summary>Forgets everything, as when changing to another host.</summary>
    public static void ResetData()
    {
        DeleteFile();
        // The old instance must stop observing before it is replaced, or both would handle the
        // next response.
        NotificationCenter.DefaultCenter.RemoveObserver(Instance.observer);
        instance = new RequestParameters();
    }

    public void SaveInfoToFile()
    {
        using var bytes = new MemoryStream();
        var output = new ExtendedDataOutputStream(bytes);
        output.WriteInt(DataVersion2);
        output.WriteUnsignedLong(UserID);
        output.WriteUnsignedInt((uint)AppConfigID);
        output.WriteLong(Check(UserID, AppConfigID));
        // Flushed before the login is written straight to bytes, so that the login lands after the
        // checksum, where Read expects it.
        output.Flush();
        new BinaryWriter(bytes, Encoding.UTF8).Write(LoginID ?? "");
        EngineLog.Guard(() => SaveUtil.WriteAllBytes(FilePath, bytes.ToArray()));
    }

    private static void DeleteFile()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.TagE(Tag, "Failed to delete file at path {0}", error, FilePath);
        }
    }

    private void LoadInfoFromFile()
    {
        if (_loaded)
        {
            return;
        }

        // Set before reading, since Read and Discard use the UserID setter, which comes back here
        // through Loaded and would otherwise recurse.
        _loaded = true;
        if (!File.Exists(FilePath))
        {
            Log.TagW(Tag, "Persistent file not found at path {0}", FilePath);
            return;
        }

        try
        {
            Read(new MemoryStream(File.ReadAllBytes(FilePath)));
        }
        catch (Exception error)
        {
            Log.TagE(Tag, "Unable to read info from file", error);
            Discard();
        }
    }

    private void Read(MemoryStream bytes)
    {
        var input = new ExtendedDataInputStream(bytes);
        var version = input.ReadInt();
        if (version is not (DataVersion1 or DataVersion2))
        {
            Log.TagE(Tag, "Invalid RequestParameters data version: " + version);
            return;
        }

        var (userID, appConfigID) = (input.ReadUnsignedLong(), input.ReadUnsignedInt());
        if (input.ReadLong() != Check(userID, appConfigID))
        {
            Log.TagE(Tag, "checksum failed for RequestParameters");
            Discard();
            return;
        }

        _appConfigID = appConfigID;
        _loginID = version == DataVersion2 ? new BinaryReader(input.BaseStream, Encoding.UTF8).ReadString() : null;
        // Assigned last and through the property, so that observers of the change already see the
        // other two ids.
        UserID = userID;
    }

    private void Discard()
    {
        DeleteFile();
        UserID = 0;
        _appConfigID = 0;
    }

    private void ServerResponse(Notification notification)
    {
        var ids = SessionIds.Of(notification);
        // An absent id, given as 0, keeps the value already held; AppInstanceID only counts toward
        // completeness and is not stored.
        AppConfigID = ids.AppConfigID != 0 ? ids.AppConfigID : AppConfigID;
        UserID = ids.UserID != 0 ? ids.UserID : UserID;
        if (ids.AreComplete)
        {
            SaveInfoToFile();
        }
    }
}
