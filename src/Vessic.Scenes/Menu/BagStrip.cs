using Cards;

namespace Vessic.Scenes;

/// <summary>The bag that a game will take, with arrows to choose another.</summary>
internal static class BagStrip
{
    public static HandDisplayerController Build() => BagRow.Build(isInventory: false);
}
