using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;

namespace Ads;

/// <summary>
/// On a full-screen house ad: the back key closes it, as its close button does. It is drawn above the game's dialogs and
/// overlays, so the key must not reach them while it shows.
/// </summary>
[UpdateOrder(BackKeyOrder.Dialog - 10)]
public sealed class HouseAdBackKey : Component
{
    private HalvexAdDisplayer? displayer;

    protected override void OnStart() => displayer = this.Get<HalvexAdDisplayer>();

    protected override void OnUpdate()
    {
        if (displayer is not null && Input.ConsumeBack())
        {
            displayer.Close();
        }
    }
}
