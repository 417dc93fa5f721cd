namespace Menu;

/// <summary>What a lazily built row is built from.</summary>
public interface IScrollRectContentData;
