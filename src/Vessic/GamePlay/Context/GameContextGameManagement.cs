using GamePlay.PrePlaySequence;
using GamePlay.VodiCamera;
using GameUI;
using VodiPhysics;

namespace GamePlay;

/// <summary>
/// Links to the objects that play the current hole. Each stores itself here when the hole has loaded, so they are null
/// before that. A game simulated without scenes has only the ground, the colliders, the golfer, the flag and the tee.
/// </summary>
public class GameContextGameManagement(GroundsKeeperControl groundsKeeper)
{
    public IVodiPlayer VodiPlayer { get; set; } = null!;

    public FlagHole FlagHole { get; set; } = null!;

    public TeeMarker TeeMarker { get; set; } = null!;

    public VodiSwingUI VodiSwingUI { get; set; } = null!;

    public VodiSwingControl VodiSwingControl { get; set; } = null!;

    public VodiViewControl VodiViewControl { get; set; } = null!;

    public PrePlayController PrePlayController { get; set; } = null!;

    public PreShot PreShot { get; set; } = null!;

    public CollectableCounter CollectableCounter { get; set; } = null!;

    public GroundsKeeperControl GroundsKeeper => groundsKeeper;

    /// <summary>Those of the loaded hole, unless others were set.</summary>
    public VodiColliderControl Colliders
    {
        get => field ?? VodiColliderControl.Instance!;
        set;
    }
}
