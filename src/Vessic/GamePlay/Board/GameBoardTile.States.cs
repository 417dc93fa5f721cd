/*
 * Turns a tile's status and selection into animator states, and its root, shade and flash colours
 * into those of its graphics. SetExplorationStatus is the way in: a single step forward queues an
 * arrival, while other changes show at once. Queued arrivals draw their start times from one
 * static clock shared by all tiles, and each tile's update plays its own when due. The same update
 * calls ApplyColors when a source colour has changed, then UpdateColors.
 */
using Ormel.Animation;

namespace Menu;

// The tile's animator states and colours.
public partial class GameBoardTile
{
    public void SetExplorationStatus(Status status)
    {
        if (!SceneObject.Exists() || !Animator.Exists())
        {
            throw new InvalidOperationException(
                $"Object was destroyed!? but is still being accessed?! gameObject: {!SceneObject.Exists()} animator: {!Animator.Exists()}");
        }

        switch (status)
        {
            // Invisible keeps the object active with an idle state playing, whereas Hidden
            // switches the whole object off.
            case Status.Invisible:
                SceneObject.SetActive(true);
                Animator.Play("Tile Invisible Idle");
                ExplorationStatus = status;
                break;
            case Status.Hidden:
                SceneObject.SetActive(false);
                ExplorationStatus = status;
                break;
            default:
                Arrive(status, StepsOf(status));
                break;
        }
    }

    public void SetSelected()
    {
        IsSelected = true;
        PlayFor(ExplorationStatus, "Tile Get SelectedVisible", "Tile Get Selected", "Tile Get CompSelected");
    }

    public void SetUnselected()
    {
        IsSelected = false;
        PlayFor(ExplorationStatus, "Tile Get UnselectedVisible", "Tile Get Unselected", "Tile Get CompUnselected");
    }

    /// <summary>Tiles that change together start 0.25 s apart.</summary>
    public void QueueAnimationChange(string state)
    {
        // A tile holds one queued state, so a second call replaces the first.
        queuedAnimationString = state;
        hasQueuedAnimation = true;
        float now = Time.Now;
        // With the clock long past, three tiles queued at 10 s start at 10, 10.25 and 10.5 s. A
        // start never lies in the past, since the clock is reset once it is over 0.25 s behind.
        if (NextQueuedAnimationTime < now - TimeBetweenQueuedAnimations)
        {
            NextQueuedAnimationTime = now;
        }
        else
        {
            NextQueuedAnimationTime += TimeBetweenQueuedAnimations;
        }

        queuedAnimationTime = NextQueuedAnimationTime;
    }

    /// <summary>The face blends the root and flash colours, the depth adds the shade, and the highlight is the root's hue at full strength.</summary>
    public void ApplyColors()
    {
        (lastRootColor, lastShadeColor, lastFlashColor) = (RootColor, ShadeColor, FlashColor);
        Face.Color = Blend((RootColor, RootColor.A), (FlashColor, FlashColor.A)).WithAlpha(Face.Color.A);
        (float hue, float saturation, _) = RootColor.ToHsv();
        // A grey root has no real hue, so its saturation stays 0 and the highlight is white
        // instead of an arbitrary strong colour.
        Highlight.Color = Color.FromHsv(hue, saturation > 0f ? 1f : 0f, 1f, Highlight.Color.A);
        // The flash is weighted by the shade's alpha as well. With the default colours the weights
        // are 1, 0.45 and 0, so white darkens to about 69% grey.
        Depth.Color = Blend((RootColor, RootColor.A), (ShadeColor, ShadeColor.A), (FlashColor, FlashColor.A * ShadeColor.A))
            .WithAlpha(Depth.Color.A);
    }

    public void UpdateColors()
    {
        // Runs every frame because ColorsDirty does not watch the two alphas.
        Face.Color = Face.Color.WithAlpha(FaceAlpha);
        Depth.Color = Depth.Color.WithAlpha(DepthAlpha);
    }

    private static (string Idle, string Arrival, Status Previous) StepsOf(Status status) => status switch
    {
        Status.Visible => ("Tile Visible Idle", "Tile Get Visible", Status.Invisible),
        Status.Available => ("Tile Available Idle", "Tile Get Available", Status.Visible),
        _ => ("Tile Completed Idle", "Tile Get Completed", Status.Available),
    };

    private static Color Blend(params (Color Color, float Weight)[] parts)
    {
        float total = parts.Sum(part => part.Weight);
        // Weights that sum to 0 would divide by zero below, so the first colour is used as it is.
        if (total <= 0f)
        {
            return parts[0].Color;
        }

        Color sum = parts.Aggregate(Color.Clear, (blend, part) => blend + (part.Color * (part.Weight / total)));
        return sum;
    }

    private void Arrive(Status status, (string Idle, string Arrival, Status Previous) steps)
    {
        SceneObject.SetActive(true);
        if (status == Status.Completed)
        {
            RootColor = CompletedColor;
        }

        // Visible to Available is one step and queues "Tile Get Available"; Invisible to Available
        // skips one and goes straight to the idle or selected state. The status changes now, even
        // though the animation may wait.
        if (ExplorationStatus == steps.Previous)
        {
            QueueAnimationChange(steps.Arrival);
            ExplorationStatus = status;
            return;
        }

        // Must precede SetSelected, which picks its animation by ExplorationStatus.
        ExplorationStatus = status;
        if (IsSelected)
        {
            SetSelected();
        }
        else
        {
            Animator.Play(steps.Idle);
        }
    }

    private void PlayFor(Status status, string visible, string available, string completed)
    {
        // Invisible and Hidden have no selection animation; IsSelected still changes and is used
        // when the tile arrives.
        string? state = status switch
        {
            Status.Visible => visible,
            Status.Available => available,
            Status.Completed => completed,
            _ => null,
        };
        if (state is not null)
        {
            Animator.Play(state);
        }
    }

    private void PlayQueuedAnimation()
    {
        if (hasQueuedAnimation && Time.Now >= queuedAnimationTime)
        {
            hasQueuedAnimation = false;
            Animator.Play(queuedAnimationString);
        }
    }
}
