using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Scales what certain lies cost this club.</summary>
public class SurfacePenaltyMultiplierAbility : ClubAbility
{
    public SurfaceMultiplierPair Pair = new();

    public float Multiplier => Pair.Value;

    public bool AffectsSurface(SurfaceType surface) => (Pair.Surfaces & (1 << (int)surface)) != 0;

    public class SurfaceMultiplierPair
    {
        /// <summary>Bit n stands for surface n.</summary>
        public int Surfaces;

        public float Value;
    }
}
