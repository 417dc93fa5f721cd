using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Finds the save game for which an expression is evaluated.</summary>
public static class SaveGameExtensions
{
    public const string ContextKey = "$SaveGame";

    /// <summary>The context's save game, or else the current one. Null only before there is a save manager.</summary>
    public static ISaveGameBase? GetSaveGame(this EvaluatorVariables? context) =>
        context?.GetContextValue<object>(ContextKey) as ISaveGameBase ?? AbstractSaveManager.AbstractInstance?.CurrentSaveGameBase;
}
