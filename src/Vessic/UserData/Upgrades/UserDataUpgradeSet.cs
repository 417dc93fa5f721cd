namespace UserData;

/// <summary>The authored list of save upgrades.</summary>
public class UserDataUpgradeSet : DataAsset
{
    public List<UserDataClubUpgrade> clubUpgrades = [];

    public IReadOnlyList<UserDataUpgrade> Upgrades => clubUpgrades;

    /// <summary>Applies, in order, the upgrades that came after the version that wrote the root, up to the running one.</summary>
    public void ExecuteUpgradeSet(MainData root, int currentVersion)
    {
        var savedVersion = root.Metadata.AppVersion;
        var due = Upgrades.Where(upgrade => savedVersion < upgrade.AppVersion && upgrade.AppVersion <= currentVersion).ToList();
        if (due.Count > 0)
        {
            due.ForEach(upgrade => upgrade.ApplyUpgrade(root));
            root.MarkUpgraded(currentVersion);
        }
    }

    /// <summary>The version of the newest upgrade that the given version runs, or 0 when it runs none.</summary>
    public int NewestUpgradeUpTo(int version) =>
        Upgrades.Select(upgrade => upgrade.AppVersion).Where(upgradeVersion => upgradeVersion <= version).DefaultIfEmpty(0).Max();

    protected override void OnLoaded() => clubUpgrades.ForEach(upgrade => upgrade.Initialize());
}
