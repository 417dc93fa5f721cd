namespace Ormel.UI;

/// <summary>The characters inside a <c>link</c> tag.</summary>
public readonly record struct TextLink(string Id, int First, int Count);
