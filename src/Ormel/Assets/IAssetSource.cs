namespace Ormel;

/// <summary>
/// Makes assets by name. Every class of this kind with a parameterless constructor is found by
/// <see cref="Assets.AddFrom"/>; others are added by hand.
/// </summary>
public interface IAssetSource
{
    /// <summary>The asset, or null when this source has none of that name that is a <paramref name="type"/>.</summary>
    EngineObject? Load(string name, Type type);
}
