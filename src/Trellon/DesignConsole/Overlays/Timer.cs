using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A countdown in game time that shows what is left and calls its owner at the end; the owner destroys it.</summary>
public class Timer : Component
{
    public Label? TextBox;

    private float timeRemaining = 30;

    public event EventHandler? ONCompletion;

    public float TimeRemaining => timeRemaining;

    public void Advance(float seconds)
    {
        timeRemaining -= seconds;
        SetText("Seconds Remaining\n" + timeRemaining.ToString("F", CultureInfo.CurrentCulture));
        if (timeRemaining <= 0)
        {
            ONCompletion?.Invoke(this, EventArgs.Empty);
            SetText("");
        }
    }

    protected override void OnUpdate() => Advance(Time.Delta);

    private void SetText(string text)
    {
        if (TextBox.Exists())
        {
            TextBox.Text = text;
        }
    }
}
