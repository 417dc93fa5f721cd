namespace Ormel;

/// <summary>The ways in which <see cref="CrashUtils.ForceCrash"/> can end the process, named as the engine reports them.</summary>
public enum ForcedCrashCategory
{
    AccessViolation,
    FatalError,
    Abort,
    PureVirtualFunction,
    RuntimeAbort,
}
