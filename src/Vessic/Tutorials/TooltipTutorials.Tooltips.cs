using Cards;
using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public static partial class TooltipTutorials
{
    private const string RankGlyph = "<sprite=\"Currencies_NoMipMaps\" index=8>";

    // The ring and its lit hole reach a little beyond the dot's box.
    private const float DotReach = TutorialDot.GlowReach;

    /// <summary>
    /// Explains the tapped element, anchored to it, every time. A dot that opens on the element itself rings it; every other
    /// dot stands beside the element, its ring touching the element's edge, so that it is plain what it talks about.
    /// </summary>
    public static void RunTooltipTutorial(Tutorial tutorial, UiRect? sourceRT, string customString = "")
    {
        if (Prompts is not { } prompts)
        {
            return;
        }

        var element = TooltipElement.Of(sourceRT);
        Vec2 r = element.Point;
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        bool inspecting = SceneObject.FindComponent<CardInspectionOverlay>() is not null;
        switch (tutorial)
        {
            case Tutorial.Power when inspecting:
                Stat(prompts, element, "<style=power>Power</style>", (0.2f, "High-<style=power>Power</style> clubs have higher maximum range."));
                break;
            case Tutorial.Control when inspecting:
                Stat(prompts, element, "<style=control>Control</style>", (0.18f, "High-<style=control>Control</style> clubs are more accurate."));
                break;
            case Tutorial.Spin when inspecting:
                Stat(prompts, element, "<style=spin>Spin</style>", (0.2f, "High-<style=spin>Spin</style> clubs can apply more in-air curve."));
                prompts.QueueDot(DotBeside(element, 0.15f, "They also apply stronger groundspin."));
                break;
            case Tutorial.ClubRarity when inspecting:
                prompts.QueueDelay(0.05f);
                prompts.QueueDot(OnScreenDot(r.X, r.Y, 0.15f, "This is a " + customString + " club!"));
                NudgeBeside(prompts, element, 0.15f);
                break;
            case Tutorial.ExperienceBar:
                prompts.QueueDot(DotBeside(element, 0.14f, "This is your <style=action>Experience Bar</style>!"));
                prompts.QueueDot(DotBeside(element, 0.2f, "You can level up by <style=action>upgrading cards</style>."));
                prompts.QueueDot(DotBeside(element, 0.24f, "The higher your level, the better your reward from <style=action>Packs</style>!"));
                break;
            case Tutorial.RankBar:
                prompts.QueueDot(DotBeside(element, 0.15f, "This is your " + RankGlyph + "<style=action>Rank</style>."));
                prompts.QueueDot(DotBeside(element, 0.19f, "Rank up by winning games in <style=action>Play Mode</style>."));
                prompts.QueueDot(DotBeside(
                    element, 0.25f, "At the end of each <style=action>Ranked Season</style>, you'll earn a special <style=action>Card Pack</style> based on your rank!"));
                break;
            default:
                break;
        }
    }

    private static void Stat(TutorialPromptManager prompts, TooltipElement element, string stat, (float Radius, string Text) then)
    {
        prompts.QueueDelay(0.05f);
        prompts.QueueDot(OnScreenDot(element.Point.X, element.Point.Y + 0.03f, 0.12f, "This is the " + stat + " stat."));
        NudgeBeside(prompts, element, 0.12f);
        prompts.QueueDot(DotBeside(element, then.Radius, then.Text));
    }

    private static void NudgeBeside(TutorialPromptManager prompts, TooltipElement element, float radius)
    {
        Vec2 centre = Beside(element, radius);
        Nudge(prompts, centre.X, centre.Y);
    }

    private static TutorialQueueDotData DotBeside(TooltipElement element, float radius, string text)
    {
        Vec2 centre = Beside(element, radius);
        return Dot(centre.X, centre.Y, radius, text);
    }

    /// <summary>
    /// Where a dot of this radius stands beside the element: below it where the dot fits whole there, else above it; centred
    /// on it across, and kept whole on the screen.
    /// </summary>
    private static Vec2 Beside(TooltipElement element, float radius)
    {
        float below = element.Min.Y - Reach(radius);
        return below - HalfBox(radius * DotReach).Y >= 0 ? KeepOnScreen(element.Centre.X, below, radius) : Above(element, radius);
    }

    /// <summary>Where a dot of this radius stands above the element, centred on it across, and kept whole on the screen.</summary>
    private static Vec2 Above(TooltipElement element, float radius) => KeepOnScreen(element.Centre.X, element.Max.Y + Reach(radius), radius);

    // From the element's edge to the dot's centre: half the dot's box and a small gap.
    private static float Reach(float radius) => HalfBox(radius).Y + 0.01f;

    /// <summary>A dot kept whole on the screen. A dot's box is its radius times the screen's height across.</summary>
    private static TutorialQueueDotData OnScreenDot(float x, float y, float radius, string text)
    {
        Vec2 centre = KeepOnScreen(x, y, radius);
        return Dot(centre.X, centre.Y, radius, text);
    }

    private static Vec2 KeepOnScreen(float x, float y, float radius)
    {
        Vec2 half = HalfBox(radius * DotReach);
        return new Vec2(Math.Clamp(x, half.X, 1 - half.X), Math.Clamp(y, half.Y, 1 - half.Y));
    }

    /// <summary>Half of a dot's box, as shares of the screen's width and height.</summary>
    private static Vec2 HalfBox(float radius)
    {
        float halfHeight = Math.Min(radius / 2, 0.5f);
        float halfWidth = Math.Min(halfHeight * Screen.Size.Y / Math.Max(Screen.Size.X, 1), 0.5f);
        return new Vec2(halfWidth, halfHeight);
    }
}
