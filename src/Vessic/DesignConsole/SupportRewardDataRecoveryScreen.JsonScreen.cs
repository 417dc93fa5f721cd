/*
 * Shows a record as indented JSON that can be edited, copied and, if the caller asks for it,
 * uploaded for a user ID typed on the same screen. The json field is the single source for the
 * text area, the clipboard and the upload, so all three use the latest edit. Edit only updates the
 * verdict shown; Upload parses the text again before anything is sent.
 */
using Notifications;
using Trellon.DesignConsole;
using Trellon.Util;

namespace DesignConsole;

public static partial class SupportRewardDataRecoveryScreen
{
    /// <summary>A record as editable JSON, checked on every edit, and uploaded from here for a player.</summary>
    public sealed class JsonScreen : DesignConsoleScreen
    {
        private const string Valid = "<color=green>Valid JSON</color>";
        private const string Invalid = "<color=red>INVALID JSON</color>";

        private string json;
        private string userID = "";
        /// <summary>
        /// Starts as valid because the first text is written from an already parsed record.
        /// </summary>
        private string validity = Valid;

        public JsonScreen(string title, JSONObject record, bool offerUpload)
            : base(title)
        {
            json = record.ToString(prettyPrint: true, padding: "  ");
            if (offerUpload)
            {
                AddButton("Upload", Upload);
                AddTextField("userID", () => userID, text => userID = text);
                AddSpace();
            }

            AddButton("Copy to Clipboard", () => Clipboard.Text = json);
            AddSpace();
            AddText(() => validity);
            AddTextArea(() => json, Edit);
        }

        private void Edit(string text)
        {
            // The text is kept even when it does not parse, so that half-finished typing is not
            // lost.
            json = text;
            validity = JSONObject.Parse(text) is null ? Invalid : Valid;
        }

        private void Upload(ButtonClickParameters click)
        {
            if (string.IsNullOrWhiteSpace(userID))
            {
                click.Displayer.PushScreen(new ErrorScreen("No userID specified!"));
                return;
            }

            var uploading = new DesignConsoleScreen("Uploading");
            var progress = uploading.AddText("Uploading...", selectable: true);
            // Pushed before the JSON check because both the refusal and the later reply are shown
            // by changing this screen's text.
            click.Displayer.PushScreen(uploading);
            if (JSONObject.Parse(json) is null)
            {
                progress.Text = "JSON is invalid and was not uploaded!";
                return;
            }

            // The ID is trimmed, so pasted spaces do not count. A missing failure object is
            // reported as status 0 with no text.
            new SupportRewardDataRecoveryAWSClient(null).UploadData(userID.Trim(), json, reply => progress.Text = reply, failure => progress.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture, "Upload failed:\n{0}:{1}", failure?.StatusCode ?? 0, failure?.ErrorText ?? ""));
        }
    }
}
