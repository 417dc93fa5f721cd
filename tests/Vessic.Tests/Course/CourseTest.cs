/*
 * Makes a headless host, then installs the game's content and looks up its courses; property
 * initialisers run before the constructor's body, so the host comes first.
 */
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tests;

/// <summary>A fresh engine with the game's content.</summary>
public abstract class CourseTest : IDisposable
{
    protected CourseTest()
    {
        GameContent.Install();
        Courses = Assets.Require<VideDizora>(nameof(VideDizora)).VodiCourses;
    }

    protected HeadlessHost Host { get; } = new();
    protected CourseDatabase Courses { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
