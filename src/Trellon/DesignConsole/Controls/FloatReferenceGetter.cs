namespace Trellon.DesignConsole;

/// <summary>Hands its callback the float that a slider is bound to.</summary>
public delegate void FloatReferenceGetter(FloatReferenceCallback callback);
