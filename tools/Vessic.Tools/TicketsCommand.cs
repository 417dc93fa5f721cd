/*
 * Fetches the support tickets as JSON through StaffRequests, to which Run hands the arguments and
 * Print as a callback, and prints them in the order received. Fetch makes a further request for
 * each attachment.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vessic.Tools;

/// <summary>Prints the support tickets, oldest first, and with --files saves each one's files into a folder, by their keys.</summary>
internal static class TicketsCommand
{
    public static int Run(string[] arguments) => StaffRequests.With(arguments, Print);

    private static int Print(StaffRequests staff, string[] rest)
    {
        // Saving needs exactly --files and one folder; with other arguments the tickets are only
        // printed.
        var filesFolder = rest is ["--files", var folder] ? folder : null;
        foreach (var entry in JsonNode.Parse(staff.Send("GET", "/appsupport/tickets"))!.AsArray())
        {
            var ticket = entry!["ticket"]!;
            // Milliseconds since 1970, shown as UTC: 86400000 gives 1970-01-02 00:00:00.
            var made = DateTime.UnixEpoch.AddMilliseconds((long)entry["created"]!).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Console.WriteLine($"{made}  {entry["ticketId"]}  {ticket["email"]}  {ticket["subject"]}");
            Console.WriteLine("    " + ticket.ToJsonString());
            foreach (var key in ticket["attachments"]?.AsArray() ?? [])
            {
                Console.WriteLine("    file " + Fetch(staff, (string)key!, filesFolder));
            }
        }

        return 0;
    }

    /// <summary>
    /// Asks for the content even without a folder, since the line it returns needs the file's name
    /// and size.
    /// </summary>
    private static string Fetch(StaffRequests staff, string key, string? folder)
    {
        var file = JsonNode.Parse(staff.Send("GET", "/appsupport/attachment?key=" + Uri.EscapeDataString(key)))!;
        var content = Convert.FromBase64String((string)file["content"]!);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(key)), content);
        }

        return $"{key}  {file["name"]}  {content.Length} bytes";
    }
}
