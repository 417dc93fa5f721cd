using System.Globalization;
using Menu;
using Ormel.UI;

namespace Network;

/// <summary>The dialog that asks the player to sign back in, with the linked profile and when it was last synchronised.</summary>
public class SignInErrorDialog : VessicDialog
{
    public Label CurrentProfileNameTextBox = null!;
    public Label LastSyncedTextBox = null!;
    public Label DontLoginOption = null!;

    private DateTime lastSynced;

    public string ProfileName
    {
        get => CurrentProfileNameTextBox.Text;
        set => CurrentProfileNameTextBox.Text = value;
    }

    public DateTime LastSynced
    {
        get => lastSynced;
        set
        {
            lastSynced = value;
            LastSyncedTextBox.Text = value.Year <= 1 ? "Last synced: never" : "Last synced: " + value.ToString("g", CultureInfo.CurrentCulture);
        }
    }
}
