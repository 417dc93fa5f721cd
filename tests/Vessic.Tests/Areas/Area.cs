namespace Vessic.Tests.Areas;

/// <summary>An area of the game as the architecture page gives it: its folder under src/Vessic, and the areas it may use.</summary>
internal sealed record Area(string Name, string Folder, bool IsRules, string MayUse);
