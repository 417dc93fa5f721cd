namespace UserData;

/// <summary>Rewrites saves of older versions when a new version changes what saved data means.</summary>
public abstract class UserDataUpgrade
{
    /// <summary>The version code from which the upgrade applies.</summary>
    public int AppVersion;

    public abstract void Initialize();

    public abstract void ApplyUpgrade(MainData root);
}
