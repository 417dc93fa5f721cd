using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Draws the sprite on its object at the size of its rectangle.</summary>
public sealed class SpriteRectTransformMatcher : UiComponent
{
    public float Scale = 1;

    protected override void OnCreate() => OnRectChanged();

    protected override void OnRectChanged() => this.Get<SpriteRenderer>()?.Size = UiRect.Size * Scale;
}
