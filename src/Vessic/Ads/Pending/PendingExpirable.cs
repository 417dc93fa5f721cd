namespace Ads;

/// <summary>An expirable item that an ad owes.</summary>
public sealed class PendingExpirable : PendingAdData
{
    public string Id = "";

    public override bool Equals(PendingAdData? other) => other is PendingExpirable expirable && Id == expirable.Id;
}
