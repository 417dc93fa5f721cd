namespace GameEffects;

/// <summary>Shakes the whole menu, through an applier on the content of each of its canvases.</summary>
public sealed class MenuScreenshakeManager : Component
{
    public float TestTrauma;
    public float TestPerlinSpeed;
    public float TestDecay;
    public float GlobalTraumaMultiplier = 1;
    public List<FxApplierTranslate> Appliers = [];
    public bool Test;

    public static MenuScreenshakeManager? Instance { get; private set; }

    public void SetScreenshake(int sfxID, float trauma, float perlinSpeed, float decay)
    {
        foreach (FxApplierTranslate applier in Appliers)
        {
            applier.SetShakeFactor(sfxID, trauma, perlinSpeed, decay, GlobalTraumaMultiplier);
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        Appliers.ForEach(applier => applier.SetUp(applier.SceneObject));
    }

    protected override void OnUpdate()
    {
        if (Test)
        {
            Test = false;
            SetScreenshake(1, TestTrauma, TestPerlinSpeed, TestDecay);
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
