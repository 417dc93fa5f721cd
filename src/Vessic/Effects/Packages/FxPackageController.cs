/*
 * Runs the packages on one object as a single effect. TriggerAll and ToggleAll go through Awaken,
 * which wakes the controller and, if no list exists yet, has RefreshSetup gather the packages and
 * set them up on PackageAnchor. While toggled on, each update advances Timer, which the packages
 * read for their place on a curve. An update that ends with the toggle off puts the controller to
 * sleep until a call wakes it.
 */
namespace GameEffects;

/// <summary>Triggers or toggles all the packages on its object together.</summary>
public sealed class FxPackageController : FxPackage
{
    /// <summary>The object that is animated: by default, the parent. A change takes effect at <see cref="RefreshSetup"/>.</summary>
    public SceneObject? PackageAnchor;

    /// <summary>This and <see cref="ToggleOnStart"/> act on the controller alone, which starts its clock but no package.</summary>
    public bool TriggerOnStart;
    public bool ToggleOnStart;
    public bool AutoOff;
    public float AutoOffTime = 1;
    public bool AutoKill;
    public float AutoKillTime = 4;
    public bool TriggerTest;
    public bool ToggleTest;
    public float TestAmplitude = 1;
    public bool RefreshSetupTest;

    private List<FxPackage>? fxList;
    private float timeScale = 1;
    private float lastTestAmplitude;

    public float Timer { get; private set; }

    public void TriggerAll() => TriggerAll(null, 1, 0);

    public void TriggerAll(float amplitude, float timeOffset = 0) => TriggerAll(null, amplitude, timeOffset);

    public void TriggerAll(SceneObject? newAnchor, float amplitude = 1, float timeOffset = 0)
    {
        // Anchor is the controller's own, which Awaken leaves alone; where it is null, each
        // package stays on the anchor it already has.
        foreach (FxPackage package in Awaken(newAnchor))
        {
            package.Trigger(Anchor, amplitude, timeOffset);
        }
    }

    public void ToggleAll(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        // Compared before ToggleState is overwritten: only a switch from off to on restarts the
        // clock, so a repeated call at 0.7 s with a new amplitude carries on from 0.7 s.
        Timer = toggleState && !ToggleState ? 0 : Timer;
        ToggleState = toggleState;
        foreach (FxPackage package in Awaken(newAnchor))
        {
            package.Toggle(toggleState, Anchor, amplitude, timeOffset);
        }
    }

    public void SetToggleState(bool toggleState) => ToggleAll(toggleState, PackageAnchor);

    public void SetTimeScale(float newTimeScale)
    {
        Enabled = true;
        timeScale = newTimeScale;
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        // Once this is null, the next RefreshSetup falls back to the parent, since ??= tests for
        // null alone.
        PackageAnchor = PackageAnchor.OrNull();
        fxList?.ForEach(static package => package.ForgetDestroyedAnchor());
    }

    public void RefreshSetup()
    {
        PackageAnchor ??= Transform.Parent?.SceneObject;
        Controller = this;
        fxList = this.GetAll<FxPackage>();
        // The controller is a package too: left in the list, it would make ForgetDestroyedAnchor
        // call itself without end.
        fxList.Remove(this);
        foreach (FxPackage package in fxList)
        {
            package.Controller = this;
            package.SetUp(PackageAnchor);
        }
    }

    protected override void OnStart()
    {
        Awaken(null);
        if (TriggerOnStart)
        {
            Trigger();
        }

        if (ToggleOnStart)
        {
            Toggle(true);
        }

        lastTestAmplitude = TestAmplitude;
    }

    protected override void OnUpdate()
    {
        if (ToggleState)
        {
            RunClock();
        }

        RunTestSwitches();
        // Comes last, since ToggleAll wakes the controller even when it switches off.
        Enabled = ToggleState;
    }

    /// <summary>Gives the packages, set up first if a call has come before the controller's first frame.</summary>
    private List<FxPackage> Awaken(SceneObject? newAnchor)
    {
        if (IsDestroyed)
        {
            return [];
        }

        Enabled = true;
        PackageAnchor = newAnchor ?? PackageAnchor;
        if (fxList is null)
        {
            RefreshSetup();
        }

        return fxList!;
    }

    private void RunClock()
    {
        Timer += Time.Delta * timeScale;
        if (AutoOff && Timer > AutoOffTime)
        {
            ToggleAll(false);
        }

        // The clock stands still while the controller is off, so the kill time has to pass while
        // it is on.
        if (AutoKill && Timer > AutoKillTime)
        {
            SceneObject.Destroy();
        }
    }

    private void RunTestSwitches()
    {
        if (TriggerTest)
        {
            TriggerAll(TestAmplitude);
        }

        if (ToggleTest || Maths.Abs(TestAmplitude - lastTestAmplitude) > 0.01f)
        {
            // If only the amplitude has changed, true ^ false keeps the effect on and sends the
            // new strength; ToggleTest flips the state.
            ToggleAll(ToggleState ^ ToggleTest, null, TestAmplitude);
        }

        TriggerTest = ToggleTest = false;
        if (RefreshSetupTest)
        {
            RefreshSetup();
        }
    }
}
