using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>The running time of a <see cref="Boost"/>.</summary>
public class ActiveBoost : DurationItem;
