/*
 * Brings a save into the recovery screen, from the server by key or from this device, and loads
 * the working copy back into the game. Each source yields record text that LoadDataFromString
 * decodes and describes; the caller then keeps the data together with a save game made from it.
 * LoadLoginData decodes in the same way but takes over only the identity.
 */
using System.Text;
using Trellon.Pelmar;

namespace Trellon.DesignConsole;

public abstract partial class DesignConsoleDataRecoveryScreen<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    /// <summary>Decodes a record into its save root and shows what it is; an unreadable one leaves only its error.</summary>
    public TMainData? LoadDataFromString(ButtonClickParameters click, string text)
    {
        var error = SaveManagerInstance.LoadMainRecord(text, out var data, allowInconsistentData);
        if (error.IsError || data is null)
        {
            // Only the status changes here, so a save loaded earlier stays in place with its
            // edits.
            status.Text = "Downloaded data (" + text.Length + " bytes) has error: " + error.Code;
            return null;
        }

        SetStatusForLoadedData(data);
        // The prefix has to come second, since SetStatusForLoadedData replaces the whole text.
        status.Text = "Downloaded " + text.Length + " bytes. \n" + status.Text;
        // A missing identity brings up a warning but does not reject the data, which is still
        // returned and can be edited.
        if (!data.IdentityData.HasAny)
        {
            click.Displayer.PushScreen(Message(
                "Not signed into any account.",
                "This user is not signed into any account. Users must be signed into ana ccount in order to load recovery data. The user MUST sign into an account first and then resubmit their data recovery request (by sending a new message through the inbox.)"));
        }

        return data;
    }

    private void LoadData(ButtonClickParameters click) => Download(text =>
    {
        if (LoadDataFromString(click, text) is { } data)
        {
            Keep(data, CreateSaveGame(data));
        }
    });

    private void LoadLoginData(ButtonClickParameters click)
    {
        if (LoadedGame is null)
        {
            status.Text = "Load a game first";
            return;
        }

        Download(text =>
        {
            if (LoadDataFromString(click, text) is not { } data)
            {
                return;
            }

            if (!data.IdentityData.HasAny)
            {
                // Removes the warning that LoadDataFromString has just pushed for this same
                // condition, so that only the message below is left.
                click.Displayer.PopScreen();
                click.Displayer.PushScreen(Message("Not signed into an account.", "This downloaded data does not have any login identities."));
                return;
            }

            LoadedGame.Identity.CopyFrom(data.IdentityData);
            // Keep sets the fetched data and the working copy together, so the check for
            // LoadedGame above covers LoadedMainData too.
            SetStatusForLoadedData(LoadedMainData!);
            status.Text = "Applied identity\n" + status.Text;
        });
    }

    /// <summary>Works on a copy of this device's game, never on the live one.</summary>
    private void LoadDataFromGame(ButtonClickParameters click)
    {
        // Writing the live game to text and decoding that text gives separate objects to edit, and
        // sends the local save through the same checks as a downloaded one.
        var manager = SaveManagerInstance;
        if (LoadDataFromString(click, manager.SaveDataToString(manager.CurrentSaveGame, SupportMetadata())) is { } data)
        {
            Keep(data, CreateSaveGame(data));
        }
    }

    private void LoadDataIntoGame()
    {
        var error = SaveManagerInstance.LoadRecoveryData(LoadedGameDataToString(), forSupport: true);
        if (error.IsError)
        {
            EngineLog.Error("Error loading data into game: " + error.Code);
        }
    }

    /// <summary>
    /// Spaces around a pasted key are trimmed. Null bytes mean failure: the error goes to the
    /// status and the loaded callback is not run.
    /// </summary>
    private void Download(Action<string> loaded) => GameDataTransfer.Instance.TransferFromServer(key.Text.Trim(), (bytes, error) =>
    {
        if (bytes is null)
        {
            status.Text = "Error loading data: " + error.Detail;
            return;
        }

        loaded(Encoding.UTF8.GetString(bytes));
    });
}
