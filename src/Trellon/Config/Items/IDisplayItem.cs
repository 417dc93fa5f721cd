using Ormel.UI;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>An item that can show itself on a screen.</summary>
public interface IDisplayItem
{
    string GetFormattedName();

    void SetUpDisplay(UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback);

    void SetUpDisplay(IInstantiator instantiator, UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback);

    void TearDownDisplay(SceneObject display);

    void LoadSpriteIcon(Image image);
}
