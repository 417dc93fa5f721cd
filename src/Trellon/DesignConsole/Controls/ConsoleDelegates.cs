namespace Trellon.DesignConsole;

public delegate void ClickWithParameters(ButtonClickParameters parameters);

public delegate void ClickWithNoParameters();

public delegate bool ShouldBeVisibleChecker();

public delegate void FloatReferenceCallback(ref float value);

/// <summary>Hands its callback the float that a slider is bound to.</summary>
public delegate void FloatReferenceGetter(FloatReferenceCallback callback);
