/*
 * Lists the configured loading tips as buttons, and a press hands that tip to
 * LoadingScreenTipManager, which is to show it next.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.DesignConsole;

namespace DesignConsole;

/// <summary>Forces the tip that the next loading screen shows.</summary>
public class LoadingScreenTipScreen : DesignConsoleScreen
{
    public LoadingScreenTipScreen()
    {
        AddText("<b>Force Next Loading Screen Tip</b>");
        foreach (var tip in VideDizora.Instance.LoadingScreenTips.Tips)
        {
            AddButton(tip.Text, () => LoadingScreenTipManager.ForceNextTipForTest(tip));
        }
    }
}
