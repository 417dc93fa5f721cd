using Ormel.UI;
using Trellon.DependencyInjection;

namespace RedaRuzaRavi;

/// <summary>Writes the game's version and its content releases into the label on this object.</summary>
public sealed class VersionInfo : Component, IInjectOnLoad
{
    [InjectedProperty]
    public OrmelContentDelivery OrmelContentDelivery { get; set; } = null!;

    protected override void OnStart() => this.Require<Label>().Text =
        $"Version {App.Version} {AddressablesConfig.EnvironmentIndicator}{OrmelContentDelivery.ContentReleaseNum}C-"
        + $"{OrmelContentDelivery.GameReleaseNum}G {VersionInfoTextField.StoreName} (Build {App.BuildNumber})";
}
