using Trellon.Util;

namespace Vessic.Tools;

/// <summary>The shipped app configuration deciphers, and is its source as it stands now.</summary>
internal sealed class AppConfigCheck : ICheck
{
    public IEnumerable<string> FindProblems()
    {
        var shipped = EncryptionUtil.DecryptThenDecompressData(File.ReadAllBytes(AppConfigCommand.ShippedPath)[5..], Settings.Get("Backend.ConfigKey"));
        return shipped?.SequenceEqual(AppConfigCommand.SourceAsBinary()) == true ? [] : ["DefaultAppConfig.bytes is stale: run app-config"];
    }
}
