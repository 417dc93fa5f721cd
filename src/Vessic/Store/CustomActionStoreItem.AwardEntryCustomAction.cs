/*
 * Wraps a delegate as an award entry, so that buying the outer store item runs code through the
 * normal award path; the outer item builds a new entry each time its action is set.
 */
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

public partial class CustomActionStoreItem
{
    /// <summary>Runs the action. It is never saved.</summary>
    public class AwardEntryCustomAction : AwardEntry
    {
        private readonly CustomActionStoreItem owner;
        private readonly Action<SaveGame> action;

        public AwardEntryCustomAction(CustomActionStoreItem owner, Action<SaveGame> action)
            : base("Award.CustomAction." + owner.ID, 1) => (this.owner, this.action) = (owner, action);

        public override void Apply(ISaveGameBase saveGame, string? source) => action((SaveGame)saveGame);

        public override string? GetDisplayString(bool includeQuantity = true) => owner.Name;

        /// <summary>
        /// Adds nothing, since a delegate cannot be written out as data.
        /// </summary>
        public override void AddToDictionary(Dictionary<string, object?> dictionary)
        {
        }

        /// <summary>
        /// Null for any other entry, so two actions are never merged into one.
        /// </summary>
        public override AwardEntry? Combine(AwardEntry other) => null;

        public override ContentStatus GetContentStatus() => ContentStatus.ContainsContents;
    }
}
