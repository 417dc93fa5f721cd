/*
 * Feeds the support manager from settable strings, through overrides of the three text properties,
 * so a ticket can be submitted without form controls.
 */
using Notifications;

namespace DesignConsole;

public partial class SupportTicketScreen
{
    /// <summary>The game's support manager with plain texts in place of the form's fields.</summary>
    public sealed class SupportTicketScreenSupportManager : VessicSupportManager
    {
        /// <summary>
        /// These fields hide the inherited members of the same name; code that holds the base type
        /// reaches them only through the overridden properties.
        /// </summary>
        public new string Message = "Support Ticket Screen";
        public new string Email = Settings.Get("Console.SupportTicketEmail");
        public new string Name = "Support Ticket Screen";

        public override string MessageTextValue { get => Message; set => Message = value; }

        public override string EmailTextValue { get => Email; set => Email = value; }

        public override string NameTextValue { get => Name; set => Name = value; }
    }
}
