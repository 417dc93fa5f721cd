using Platform.CrashReports;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.DesignConsole;

public partial class DesignConsoleCrashlyticsScreen
{
    public const string TriggerOrmelCrashTitle = "Trigger Ormel Crash";
    public const string CancelOrmelCrashTitle = "Cancel Ormel Crash Crash";

    private const int CrashTypeColumns = 2;

    private static readonly string[] OrmelCrashTypeNames = Enum.GetNames<ForcedCrashCategory>();

    /// <summary>Shared by every visit, so that a crash scheduled from one can be cancelled from the next.</summary>
    private static object? ormelRunLaterReceipt;

    private int nativeExceptionDelay;
    private float ormelCrashDelay;
    private ForcedCrashCategory ormelCrashType;

    static DesignConsoleCrashlyticsScreen() => Engine.Resetting += () => ormelRunLaterReceipt = null;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public static bool IsOrmelCrashScheduled => ormelRunLaterReceipt is not null;

    public static string OrmelCrashButtonTitle() => IsOrmelCrashScheduled ? CancelOrmelCrashTitle : TriggerOrmelCrashTitle;

    /// <summary>Cancels the scheduled crash when there is one; otherwise schedules one of the chosen kind after the chosen delay.</summary>
    public void ToggleOrmelCrash()
    {
        if (ormelRunLaterReceipt is { } receipt)
        {
            ThreadingUtil.CancelRunLater(receipt);
            ormelRunLaterReceipt = null;
            return;
        }

        var category = ormelCrashType;
        ormelRunLaterReceipt = ThreadingUtil.RunLater(() => CrashUtils.ForceCrash(category), ormelCrashDelay);
    }

    private void AddCrashControls()
    {
        AddButton("Trigger native exception", () => CrashTestDummy.TestNativeException(nativeExceptionDelay));
        AddIntTextField("Native Exception Delay (seconds)", () => nativeExceptionDelay, value => nativeExceptionDelay = value);
        AddButton(OrmelCrashButtonTitle, _ => ToggleOrmelCrash());
        AddFloatTextField("Ormel Crash Delay (seconds)", 0, float.MaxValue, () => ormelCrashDelay, value => ormelCrashDelay = value);
        // Two columns: the kinds' names are long, and five in one row break inside the words.
        AddSelectionGrid("Ormel Crash Type", () => (int)ormelCrashType, OrmelCrashTypeNames, index => ormelCrashType = (ForcedCrashCategory)index, CrashTypeColumns);
    }
}
