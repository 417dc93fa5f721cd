using Menu;

namespace RedaRuzaRavi;

/// <summary>A hole with the add-on scenes to load with it. No add-ons and an empty list of them are different locations.</summary>
public record struct HoleLocation(Hole Hole, string[]? AddOns = null)
{
    public Hole Hole = Hole;
    public string[]? AddOns = AddOns;

    public readonly bool Equals(HoleLocation other) =>
        Hole == other.Hole && (AddOns == null || other.AddOns == null ? AddOns == other.AddOns : AddOns.SequenceEqual(other.AddOns));

    public override readonly int GetHashCode() =>
        unchecked((Hole?.GetHashCode() ?? 0) * 397) ^ (AddOns?.Aggregate(0, HashCode.Combine) ?? 0);

    public override readonly string ToString() => $"{Hole}:[{string.Join(", ", AddOns ?? [])}]";

    /// <summary>The hole's address, then those of its add-ons.</summary>
    public readonly List<string> GetSceneAddresses()
    {
        string sceneName = Hole.SceneName;
        IEnumerable<string> addOns = (AddOns ?? [])
            .Where(name => !string.IsNullOrWhiteSpace(name) && !TransitionControl.ControlSceneNames.IsMatch(name))
            .Select(name => SceneTarget.SpellCheckSceneName(SceneGroup.GetAddOnSceneName(sceneName, name)));
        return [Hole.Address, .. addOns.Select(name => name + SceneTarget.SceneAddressExtension)];
    }
}
