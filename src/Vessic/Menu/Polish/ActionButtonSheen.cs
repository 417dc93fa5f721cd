/*
 * Slides a band of light across one or more rects by moving the Uv rectangle of an image
 * instantiated for each of them. Enabling the component registers it with SheenManager, which
 * later calls PlaySheen; OnUpdate then advances a single timer that moves the bands together and
 * switches them off when it runs out. Rects set up before the manager exists wait in a queue, and
 * OnUpdate retries one of them a frame.
 */
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A band of light that crosses a button when the <see cref="SheenManager"/> gives it a turn.</summary>
public class ActionButtonSheen : Component
{
    public const float Duration = 4.3f;

    public UiRect? ImageRT;
    public bool StartActive = true;
    public Vec3 ScaleMultiplier = Vec3.One;

    private readonly List<SheenObject> sheenObjects = [];
    private float timer;
    private bool isPlaying;

    public List<UiRect> QueuedRectTransformsToSetup { get; } = [];

    public float Progress => Maths.Clamp01(timer / Duration);

    public void Activate() => SheenManager.RegisterSheen(this);

    public void Deactivate() => SheenManager.DeregisterSheen(this);

    /// <summary>
    /// A call during a running sheen is ignored, so the bands do not jump back to their start.
    /// </summary>
    public void PlaySheen()
    {
        if (!isPlaying)
        {
            timer = 0;
            SetPlaying(true);
        }
    }

    public void SetupSheenObject(UiRect? rect)
    {
        if (rect is null)
        {
            EngineLog.Error("ActionButtonSheen.SetupSheenObject failed because rectTransform was not set.");
            return;
        }

        // Taken out before the manager is checked, so a retry from OnUpdate either finishes the
        // rect or puts it back once, at the end.
        QueuedRectTransformsToSetup.Remove(rect);
        if (SheenManager.Instance is not { } manager)
        {
            QueuedRectTransformsToSetup.Add(rect);
            return;
        }

        var sheen = manager.SheenObjectPrefab.InstantiateObject(rect);
        var mask = sheen.Require<Mask>();
        mask.Source = rect;
        // A rect that already has a Mask does the clipping itself, so the sheen's own is enabled
        // only where there is none.
        mask.Enabled = rect.Get<Mask>() is null;
        sheen.Transform.LocalScale = Vec3.Scale(sheen.Transform.LocalScale, ScaleMultiplier);
        sheenObjects.Add(new SheenObject(sheen, sheen.GetInChildren<RawImage>()!));
        sheenObjects[^1].Img.Uv = new Rect(1, 0, 1, 1);

        // The band is switched on only while the sheen plays.
        sheenObjects[^1].Img.BuildMeshAhead();
        sheen.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (StartActive)
        {
            Activate();
        }
    }

    protected override void OnStart() => SetupSheenObject(ImageRT);

    protected override void OnUpdate()
    {
        if (QueuedRectTransformsToSetup is [var waiting, ..])
        {
            SetupSheenObject(waiting);
        }

        if (isPlaying && SheenManager.Instance is { } manager)
        {
            Advance(manager.PositionByProgress);
        }
    }

    protected override void OnDisable() => Deactivate();

    private void Advance(Curve position)
    {
        timer += Time.Delta;
        foreach (var sheen in sheenObjects)
        {
            // The curve's value 0 gives x = 1, 0.5 gives 0 and 1 gives -1; setup starts the image
            // at that same x = 1.
            sheen.Img.Uv = new Rect(Maths.Lerp(1, -1, position.Evaluate(Progress)), 0, 1, 1);
        }

        if (timer >= Duration)
        {
            SetPlaying(false);
        }
    }

    private void SetPlaying(bool playing)
    {
        isPlaying = playing;
        foreach (var sheen in sheenObjects)
        {
            sheen.Obj.SetActive(playing);
        }
    }

    public readonly record struct SheenObject(SceneObject Obj, RawImage Img);
}
