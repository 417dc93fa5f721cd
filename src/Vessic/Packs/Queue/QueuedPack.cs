using Ormel.UI;
using UserData;

namespace Cards;

/// <summary>A pack waiting for its turn on screen, and how it is to arrive.</summary>
public sealed record QueuedPack(
    SaveGame SaveGame, RewardData PackData, CardPackController.PackResult Result, UiRect? StartRect, Graphic? OriginImage,
    int OverridePackLevel, Action? OnDismissed, bool FromBundle);
