/*
 * Lists the penalties of the club's type with a row of controls for each, plus buttons to add and
 * remove. Adding and removing both assign a new list to the type and then call SetControls,
 * because the Remove buttons hold positions that are right only for the list they were built from.
 */
using RedaRuzaRavi;
using Trellon.DesignConsole;
using VodiPhysics;

namespace DesignConsole;

public partial class ClubStatsScreen
{
    /// <summary>The surface penalties of a club's type. Each change replaces the list with a copy, and the page is built again.</summary>
    public class PenaltiesScreen : DesignConsoleScreen
    {
        private readonly ClubItem club;

        public PenaltiesScreen(ClubItem club)
        {
            this.club = club;
            SetControls();
        }

        private ClubType Type => club.ClubType;

        public void SetControls()
        {
            // Without this, each rebuild would put a second set of rows under the old one.
            RemoveAllControls();
            for (int index = 0; index < Type.SurfacePenalties.Length; index++)
            {
                AddPenalty(Type.SurfacePenalties[index], index);
            }

            AddButton("Add", AddPenalty);
        }

        public void AddPenalty()
        {
            var added = new SurfacePenalty { SurfaceType = SurfaceType.PlayArea, ControlPrct = 1, PowerPrct = 1 };
            Type.SurfacePenalties = [.. Type.SurfacePenalties, added];
            SetControls();
        }

        public void RemovePenalty(int index)
        {
            // Matches by position, so two penalties for the same surface stay distinct: removing 1
            // from positions 0, 1, 2 keeps 0 and 2, and the last becomes 1.
            Type.SurfacePenalties = [.. Type.SurfacePenalties.Where((_, at) => at != index)];
            SetControls();
        }

        private void AddPenalty(SurfacePenalty penalty, int index)
        {
            AddEnumSelectionGrid("Type", penalty.SurfaceType, surface => penalty.SurfaceType = surface, SurfaceColumns);
            AddFloatTextField("Control Prct", 0, 1, () => penalty.ControlPrct, value => penalty.ControlPrct = value);
            AddFloatTextField("Power Prct", 0, 1, () => penalty.PowerPrct, value => penalty.PowerPrct = value);
            AddButton("Remove", () => RemovePenalty(index));
            AddSpace();
        }
    }
}
