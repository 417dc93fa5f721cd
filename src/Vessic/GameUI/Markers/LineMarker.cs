using GamePlay;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;
using VodiPhysics;

namespace GameUI;

/// <summary>A picture on a stalk that stands over the flag or an opponent's ball.</summary>
public sealed class LineMarker : ScreenMarker
{
    // Below these distances, in metres, the text changes to the small unit.
    private const float SmallUnitOnGreen = 100f;
    private const float SmallUnitElsewhere = 1f;

    // Pixels kept between two signs, and the least stalk that a lowered sign keeps above its target.
    private const float SignGap = 4f;
    private const float ShortestStalk = 16f;

    public UiRect Stalk = null!;
    public UiRect TopGroup = null!;
    public UiRect Sign = null!;
    public Image? Image;
    public AvatarImage? AvatarImage;
    public Label? Distance;
    public float PreferredHeight;
    public float MaxYPosition;
    public float MaxYPositionWhilePulling;

    /// <summary>The room kept clear round the swing meter's ball, in widths of that ball.</summary>
    public float MaskScale = 1f;

    private UiRect? meterBall;
    private bool isCrowded;

    public static Vec3 GetScreenPoint(bool isFlag, FlagHole? flag, Transform target) =>
        Camera.WorldToScreenPoint(isFlag && flag != null ? flag.HoleSurfacePoint : target.Position);

    public static bool CheckIfOnScreen(Vec3 point) =>
        point is { X: >= 0f, Y: >= 0f, Z: >= 0f } && point.X <= Camera.PixelWidth && point.Y <= Camera.PixelHeight - Screen.SafeArea.Y;

    public void SetImage(Sprite? sprite) => Image?.Sprite = sprite;

    /// <summary>Where the sign is on the screen, in pixels, or nothing while the marker is not shown.</summary>
    public Rect? GetSignArea() => SceneObject.ActiveInHierarchy && Fader.Target.Alpha > 0f ? SignRect() : null;

    /// <summary>
    /// Lowers the sign under another that it would cover; where there is no room below, the marker fades out until there is.
    /// Its fading does not count, or it would come back as soon as it had gone.
    /// </summary>
    public void KeepClearOf(Rect other)
    {
        Rect mine = SignRect();
        if (!SceneObject.ActiveInHierarchy || !mine.Overlaps(other.Expanded(SignGap)))
        {
            return;
        }

        float scale = Transform.LossyScale.Y;
        float height = TopGroup.LocalPosition.Y - (mine.YMax - other.YMin + SignGap) / scale;
        isCrowded = height < Stalk.LocalPosition.Y + ShortestStalk;
        if (!isCrowded)
        {
            TopGroup.LocalPosition = Vec3.Up * height;
            Stalk.Height = height - Stalk.LocalPosition.Y;
        }
    }

    /// <summary>The squared distance from the target to the player's ball, or -1 without a target.</summary>
    public float GetSqrDistance(GameContext context) =>
        HasTarget ? (target!.Position - context.GameManagement.VodiPlayer.GetBallHandler().Position).LengthSquared : -1f;

    protected override void Register(VodiStates states, VodiEvents events)
    {
        base.Register(states, events);
        states.RunAfterAllStates(Place, DelegatePriority.Medium);
        events.RegisterForEvent(VodiEvents.Event.BallStopped, OnBallPutDown, DelegatePriority.Low);
    }

    protected override void OnStartAiming(GameContext context)
    {
        base.OnStartAiming(context);
        meterBall = context.GameManagement.VodiSwingUI.Ball;
        ShowDistance(context, context.GameManagement.VodiPlayer.GetBallHandler());
    }

    protected override void OnStartOpponentAiming(GameContext context)
    {
        base.OnStartOpponentAiming(context);
        meterBall = null;
        ShowDistance(context, VersusOpponentManager.Leader?.GetBallHandler());
    }

    /// <summary>A ball put down elsewhere while the player aims is measured again.</summary>
    private void OnBallPutDown(GameContext context)
    {
        if (VodiControl.Behaviour?.IsPlayerAiming == true)
        {
            ShowDistance(context, context.GameManagement.VodiPlayer.GetBallHandler());
        }
    }

    private void ShowDistance(GameContext context, IBallHandler? ball)
    {
        Vec3 from = ball?.Position ?? context.GameManagement.TeeMarker.BallPoint.Position;
        float distance = flagHole.Exists() ? Vec3.Distance(from, flagHole.HoleSurfacePoint) : 0f;
        bool onGreen = ball?.SittingSurface == SurfaceType.Green;
        Distance?.Text = Units.GetBrokenDownLengthStringFromMeters(distance, onGreen ? SmallUnitOnGreen : SmallUnitElsewhere);
    }

    private Rect SignRect()
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        Sign.GetWorldCorners(corners);
        return Rect.FromMinMax(corners[0].XY, corners[2].XY);
    }

    private void Place(GameContext context)
    {
        if (!HasTarget || !CanBeActive)
        {
            return;
        }

        Vec3 point = GetScreenPoint(isFlagMarker, flagHole, target!);
        Transform.Position = point.WithZ(0f);
        float scale = Transform.LossyScale.Y;
        float ceiling = GetCeiling(IsPulling(context));
        float height = (Maths.Clamp(point.Y + PreferredHeight * scale, 0f, ceiling) - point.Y) / scale;
        TopGroup.LocalPosition = Vec3.Up * height;

        float foot = GetHiddenLength(point.XY) / scale;
        Stalk.LocalPosition = Vec3.Up * foot;
        Stalk.Height = Maths.Max(height - foot, 0f);
        FadeTo(CheckIfOnScreen(point) && !isCrowded);
        isCrowded = false;
    }

    /// <summary>The ceilings are authored for the reference screen, and keep their distance from the top of a taller one.</summary>
    private float GetCeiling(bool pulling)
    {
        Canvas root = Stalk.Canvas!.Root;
        float referenceHeight = root.Get<CanvasScaler>()?.ReferenceSize.Y ?? Camera.PixelHeight;
        float headroom = referenceHeight - (pulling ? MaxYPositionWhilePulling : MaxYPosition);
        return Camera.PixelHeight - Screen.SafeArea.Y - headroom * root.ScaleFactor;
    }

    /// <summary>How many pixels of the stalk, from its foot, must go so that it does not cross the swing meter's ball.</summary>
    private float GetHiddenLength(Vec2 foot)
    {
        if (meterBall is not { SceneObject.ActiveInHierarchy: true })
        {
            return 0f;
        }

        Vec2 offset = meterBall.ScreenCenter - foot;
        float radius = meterBall.Rect.Width * meterBall.LossyScale.X * MaskScale / 2f;
        return Maths.Abs(offset.X) < radius ? Maths.Max(offset.Y + Maths.Sqrt(radius * radius - offset.X * offset.X), 0f) : 0f;
    }
}
