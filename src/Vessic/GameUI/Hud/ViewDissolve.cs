/*
 * Covers a camera cut by laying a still picture of the old view over the screen and fading it
 * through a material's progress value. Begin takes the picture and starts the fade, OnUpdate
 * lowers the progress, and Skip ends it at once. All of them go through SetProgress, which keeps
 * the number, the material and the visibility of the image in step.
 */
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>Hides a cut of the camera: it keeps the last view on the screen and melts it away.</summary>
public sealed class ViewDissolve : Component
{
    private static readonly ShaderId Progress = "_Progress";

    public RawImage TransitionRender = null!;
    public Material TransitionMaterial = null!;
    public float TransitionStartProgress = 1;
    public float TransitionSpeed = 1;

    private RenderTexture? transitionTexture;
    /// <summary>
    /// Above zero a dissolve is running, and at zero or below the image is hidden and OnUpdate does
    /// nothing.
    /// </summary>
    private float curTransProgress = -1;

    public void Begin()
    {
        if (VodiCameraRig.Instance?.CameraTarget is { } camera)
        {
            TransitionRender.Texture = Photograph(camera);
            TransitionRender.Material = TransitionMaterial;
            SetProgress(TransitionStartProgress);
        }
    }

    public void Skip() => SetProgress(-1);

    protected override void OnUpdate()
    {
        if (curTransProgress > 0)
        {
            // From a start of 1 at a speed of 1 the melt takes about a second. The last step
            // reaches zero or less, and SetProgress then hides the image.
            SetProgress(curTransProgress - Time.Delta * TransitionSpeed);
        }
    }

    protected override void OnDestroy() => transitionTexture?.Destroy();

    private RenderTexture Photograph(Camera camera)
    {
        // The texture is owned here and reused while the camera's pixel size stays the same. After
        // a change of size the old one is destroyed before its replacement is made.
        if (transitionTexture is null || transitionTexture.Width != camera.PixelWidth || transitionTexture.Height != camera.PixelHeight)
        {
            transitionTexture?.Destroy();
            transitionTexture = new RenderTexture(camera.PixelWidth, camera.PixelHeight);
        }

        // The camera is lent the texture for one extra render. Its usual target must be put back,
        // or it would go on drawing into the picture.
        RenderTexture? usualTarget = camera.TargetTexture;
        camera.TargetTexture = transitionTexture;
        camera.Render();
        camera.TargetTexture = usualTarget;
        return transitionTexture;
    }

    private void SetProgress(float progress)
    {
        curTransProgress = progress;
        TransitionMaterial.SetFloat(Progress, progress);
        TransitionRender.SceneObject.SetActive(progress > 0);
    }
}
