using static Tutorials.TutorialSaveManager;

namespace Tutorials;

public static partial class TooltipTutorials
{
    private const string RankGlyph = "<sprite=\"Currencies_NoMipMaps\" index=8>";

    /// <summary>Explains the tapped element, anchored to it, every time.</summary>
    public static void RunTooltipTutorial(Tutorial tutorial, UiRect? sourceRT, string customString = "")
    {
        if (Prompts is not { } prompts)
        {
            return;
        }

        Vec2 r = sourceRT is null ? new Vec2(0.5f, 0.5f) : CanvasUtils.NormalizedScreenPointFromRT(sourceRT);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        bool inspecting = SceneObject.FindComponent<CardInspectionOverlay>() is not null;
        switch (tutorial)
        {
            case Tutorial.Power when inspecting:
                Stat(prompts, r, "<style=power>Power</style>", (0.2f, "High-<style=power>Power</style> clubs have higher maximum range."));
                break;
            case Tutorial.Control when inspecting:
                Stat(prompts, r, "<style=control>Control</style>", (0.18f, "High-<style=control>Control</style> clubs are more accurate."));
                break;
            case Tutorial.Spin when inspecting:
                Stat(prompts, r, "<style=spin>Spin</style>", (0.2f, "High-<style=spin>Spin</style> clubs can apply more in-air curve."));
                prompts.QueueDot(OnScreenDot(r.X + 0.05f, r.Y - 0.14f, 0.15f, "They also apply stronger groundspin."));
                break;
            case Tutorial.ClubRarity when inspecting:
                prompts.QueueDelay(0.05f);
                prompts.QueueDot(OnScreenDot(r.X, r.Y, 0.15f, "This is a " + customString + " club!"));
                OnScreenNudge(prompts, r.X - 0.2f, r.Y - 0.03f, 0.15f);
                break;
            case Tutorial.ExperienceBar:
                prompts.QueueDot(OnScreenDot(r.X - 0.14f, r.Y - 0.095f, 0.14f, "This is your <style=action>Experience Bar</style>!"));
                prompts.QueueDot(OnScreenDot(r.X + 0.34f, r.Y - 0.22f, 0.2f, "You can level up by <style=action>upgrading cards</style>."));
                prompts.QueueDot(OnScreenDot(r.X + 0.16f, r.Y - 0.415f, 0.24f, "The higher your level, the better your reward from <style=action>Packs</style>!"));
                break;
            case Tutorial.RankBar:
                prompts.QueueDot(OnScreenDot(r.X - 0.04f, r.Y - 0.095f, 0.15f, "This is your " + RankGlyph + "<style=action>Rank</style>."));
                prompts.QueueDot(OnScreenDot(r.X - 0.34f, r.Y - 0.22f, 0.19f, "Rank up by winning games in <style=action>Play Mode</style>."));
                prompts.QueueDot(OnScreenDot(
                    r.X - 0.11f, r.Y - 0.415f, 0.25f,
                    "At the end of each <style=action>Ranked Season</style>, you'll earn a special <style=action>Card Pack</style> based on your rank!"));
                break;
            default:
                break;
        }
    }

    private static void Stat(TutorialPromptManager prompts, Vec2 r, string stat, (float Radius, string Text) then)
    {
        prompts.QueueDelay(0.05f);
        prompts.QueueDot(OnScreenDot(r.X, r.Y + 0.03f, 0.12f, "This is the " + stat + " stat."));
        OnScreenNudge(prompts, r.X + 0.2f, r.Y, 0.12f);
        prompts.QueueDot(OnScreenDot(r.X + 0.45f, r.Y - 0.07f, then.Radius, then.Text));
    }

    /// <summary>
    /// A tooltip's dots are placed from the element that was held, which may lie near an edge of the screen: each is kept
    /// whole on the screen. A dot's box is its radius times the screen's height across.
    /// </summary>
    private static TutorialQueueDotData OnScreenDot(float x, float y, float radius, string text)
    {
        Vec2 centre = KeepOnScreen(x, y, radius);
        return Dot(centre.X, centre.Y, radius, text);
    }

    private static void OnScreenNudge(TutorialPromptManager prompts, float x, float y, float radius)
    {
        Vec2 centre = KeepOnScreen(x, y, radius);
        Nudge(prompts, centre.X, centre.Y);
    }

    private static Vec2 KeepOnScreen(float x, float y, float radius)
    {
        // The ring and its glow reach a little beyond the dot's box.
        const float Reach = 1.25f;
        float halfHeight = Math.Min(radius / 2 * Reach, 0.5f);
        float halfWidth = Math.Min(halfHeight * Screen.Size.Y / Math.Max(Screen.Size.X, 1), 0.5f);
        return new Vec2(Math.Clamp(x, halfWidth, 1 - halfWidth), Math.Clamp(y, halfHeight, 1 - halfHeight));
    }
}
