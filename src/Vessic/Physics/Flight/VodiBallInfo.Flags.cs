/*
 * Packs fifteen yes-or-no facts about a ball state into the BallState integer, one bit each, so
 * that copying the struct carries them along. The single-flag properties pass their own mask to
 * CheckState and SetState, while NoneState works on the whole integer. The physics steps write the
 * flags, and IsEnteringHole tests two of them with one mask. A copied state inherits its flags
 * until something clears them.
 */
namespace VodiPhysics;

// The bits of BallState, each with a property that reads and writes it.
public partial struct VodiBallInfo
{
    /// <summary>
    /// Counts the constants below with None included: one zero and the fifteen bits 0 to 14.
    /// </summary>
    public const int BallStatesCount = 16;

    public const int BallState_None = 0;
    public const int BallState_DidBounce = 1 << 0;
    public const int BallState_IsRolling = 1 << 1;
    public const int BallState_IsWet = 1 << 2;
    public const int BallState_IsDead = 1 << 3;
    public const int BallState_InHole = 1 << 4;
    public const int BallState_HitSolid = 1 << 5;
    public const int BallState_HoleDirect = 1 << 6;
    public const int BallState_HoleRoll = 1 << 7;
    public const int BallState_HitSemiSolid = 1 << 8;
    public const int BallState_HitTree = 1 << 9;
    public const int BallState_Magnetized = 1 << 10;
    public const int BallState_HolePredict = 1 << 11;
    public const int BallState_CrossesOverHole = 1 << 12;
    public const int BallState_IsPredictedToHitTree = 1 << 13;
    public const int BallState_SurfaceBoosted = 1 << 14;

    /// <summary>Setting it to true clears every flag; setting it to false does nothing.</summary>
    public bool NoneState
    {
        readonly get => BallState == BallState_None;
        set => BallState = value ? BallState_None : BallState;
    }

    public bool DidBounce
    {
        readonly get => CheckState(BallState_DidBounce);
        set => SetState(value, BallState_DidBounce);
    }

    public bool IsRolling
    {
        readonly get => CheckState(BallState_IsRolling);
        set => SetState(value, BallState_IsRolling);
    }

    public bool IsWet
    {
        readonly get => CheckState(BallState_IsWet);
        set => SetState(value, BallState_IsWet);
    }

    public bool IsDead
    {
        readonly get => CheckState(BallState_IsDead);
        set => SetState(value, BallState_IsDead);
    }

    /// <summary>
    /// Marks the last state of a fall into the cup; BounceOffSidesOfHole sets it when it ends the
    /// flight there.
    /// </summary>
    public bool InHole
    {
        readonly get => CheckState(BallState_InHole);
        set => SetState(value, BallState_InHole);
    }

    /// <summary>
    /// HitObstacle sets this whenever the collider's own energy loss applied, even for a collider
    /// that is not solid, so it can stand together with HitSemiSolid.
    /// </summary>
    public bool HitSolid
    {
        readonly get => CheckState(BallState_HitSolid);
        set => SetState(value, BallState_HitSolid);
    }

    public bool EnterHoleDirect
    {
        readonly get => CheckState(BallState_HoleDirect);
        set => SetState(value, BallState_HoleDirect);
    }

    public bool EnterHoleRoll
    {
        readonly get => CheckState(BallState_HoleRoll);
        set => SetState(value, BallState_HoleRoll);
    }

    public bool HitSemiSolid
    {
        readonly get => CheckState(BallState_HitSemiSolid);
        set => SetState(value, BallState_HitSemiSolid);
    }

    public bool HitTree
    {
        readonly get => CheckState(BallState_HitTree);
        set => SetState(value, BallState_HitTree);
    }

    public bool Magnetized
    {
        readonly get => CheckState(BallState_Magnetized);
        set => SetState(value, BallState_Magnetized);
    }

    /// <summary>
    /// Set when the hole is being ignored but the ball would have rolled in, so the flight goes on
    /// past the cup.
    /// </summary>
    public bool HolePredict
    {
        readonly get => CheckState(BallState_HolePredict);
        set => SetState(value, BallState_HolePredict);
    }

    public bool CrossesOverHole
    {
        readonly get => CheckState(BallState_CrossesOverHole);
        set => SetState(value, BallState_CrossesOverHole);
    }

    public bool IsPredictedToHitTree
    {
        readonly get => CheckState(BallState_IsPredictedToHitTree);
        set => SetState(value, BallState_IsPredictedToHitTree);
    }

    public bool SurfaceBoosted
    {
        readonly get => CheckState(BallState_SurfaceBoosted);
        set => SetState(value, BallState_SurfaceBoosted);
    }

    /// <summary>Whether any of the bits is set.</summary>
    public readonly bool CheckState(int bits) => (BallState & bits) != 0;

    /// <summary>
    /// Changes only the bits in the mask, which may hold several. With BallState 3, clearing bit
    /// value 2 gives 3 &amp; ~2 = 1, and setting 4 gives 7.
    /// </summary>
    public void SetState(bool value, int bits) => BallState = value ? BallState | bits : BallState & ~bits;
}
