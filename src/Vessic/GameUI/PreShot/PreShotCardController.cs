/*
 * Runs one club card that glides towards a goal position and scale, shows whether its club is
 * banned, and reports a press to the pre-shot screen. Initialize stores the club and context and
 * hands Dress to SetCardObject as a callback; Dress then fills the face, the stats, the banned
 * state and the click area. SetGoalPosition only records a goal, which OnUpdate approaches frame
 * by frame and CompleteMove reaches at once. OnPointerDown trusts the stored banned flag, so
 * UpdateExhaustedState must run again when the stroke or the bag changes.
 */
using Audio;
using Cards;
using GameEffects;
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace GameUI;

/// <summary>One card of the fan. Pressing it takes the club, unless the club may not be used for this stroke.</summary>
public sealed class PreShotCardController : CardController, IPointerDownHandler
{
    /// <summary>The only part of the card that the pointer meets.</summary>
    public Graphic ClickMask = null!;
    public Sprite? CardTextureBackground;

    private PreShot? preShotController;
    private GameContext? currentGameContext;
    private Vec3 goalPosition;
    /// <summary>
    /// Starts at 1 so that a card without a goal yet eases to full size and does not shrink to
    /// nothing.
    /// </summary>
    private float goalScale = 1;
    private float goalSmoothTime;
    private Vec3 velocityPosition;
    private float velocityScale;
    private bool banned;

    /// <summary>The club's slot in the bag.</summary>
    public int CardNumber { get; private set; }

    public void Initialize(SaveGame saveGame, GameContext context, PreShot screen, ClubItem club, int index)
    {
        (preShotController, currentGameContext, ClubItem, CardNumber) = (screen, context, club, index);
        SceneObject.Name = $"Club Card {index}";
        // Dress uses CardFaceConfiguration without a null check, so the callback may run only once
        // the face exists.
        SetCardObject(true, false, () => Dress(saveGame, context, club));
    }

    public void SetGoalPosition(Vec3 position, float scale, float smoothTime) =>
        (goalPosition, goalScale, goalSmoothTime) = (position, scale, smoothTime);

    /// <summary>
    /// Clears the speeds as well, or SmoothDamp would carry the old movement on and push the card
    /// off its goal.
    /// </summary>
    public void CompleteMove()
    {
        Transform.LocalPosition = goalPosition;
        Transform.LocalScale = Vec3.One * goalScale;
        (velocityPosition, velocityScale) = (Vec3.Zero, 0);
    }

    public void UpdateStats(GameContext context) => CardFaceConfiguration?.UpdateStats(true, true, true, false, context.GolferRecord);

    /// <returns>Whether the club is banned for this stroke.</returns>
    public bool UpdateExhaustedState(GameContext context)
    {
        // Without a challenge the second test compares null with false, which is not equal, so
        // only exhaustion can ban the club.
        banned = context.GolferBag.IsClubExhausted(ClubItem!, context.GolferRecord.StrokeCount)
            || context.Challenge?.Challenge.CheckIsClubLegal(ClubItem!) == false;
        if (banned)
        {
            CardFaceConfiguration?.SetExhausted();
        }
        else
        {
            CardFaceConfiguration?.ClearExhausted();
        }

        return banned;
    }

    public void CleanClick()
    {
        // Inactive graphics are included, so that a part turned on later does not take the press
        // from ClickMask. Graphics added afterwards need another call.
        this.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = graphic == ClickMask);
        ClickMask.Transform.SetAsLastSibling();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // A banned club plays its effects and stops here: no selection, no click sound, and the
        // input is not consumed.
        if (banned)
        {
            foreach (FxPackageController effect in CardFaceConfiguration?.FxBanned ?? [])
            {
                effect.TriggerAll();
            }

            return;
        }

        preShotController?.SetNewSelectedCard(currentGameContext!, CardNumber);
        GameMenuSoundPlayer.PlayButtonClick();
        VodiInput.Instance?.ConsumeInput();
    }

    protected override void OnUpdate()
    {
        Transform.LocalPosition =
            Vec3.SmoothDamp(Transform.LocalPosition, goalPosition, ref velocityPosition, goalSmoothTime, Maths.Infinity, Time.Delta);
        // Only X is read and the result goes to all axes, so the scale stays uniform.
        Transform.LocalScale =
            Vec3.One * Maths.SmoothDamp(Transform.LocalScale.X, goalScale, ref velocityScale, goalSmoothTime, Maths.Infinity, Time.Delta);
    }

    private void Dress(SaveGame saveGame, GameContext context, ClubItem club)
    {
        CardFaceConfiguration face = CardFaceConfiguration!;
        face.Simplify(false, false, false);
        face.ApplyClubItem(club, saveGame, context, context.GolferBag, false, context.GolferBag.GetClubLevel(club));
        // Comes after ApplyClubItem, so that nothing in that call can replace this sprite.
        if (CardTextureBackground is not null && face.BackgroundTextureImg is { } background)
        {
            background.Sprite = CardTextureBackground;
        }

        UpdateStats(context);
        UpdateExhaustedState(context);
        CleanClick();
    }
}
