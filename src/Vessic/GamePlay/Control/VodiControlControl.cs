using VodiPhysics;

namespace GamePlay;

/// <summary>The service through which components reach the live hole controller.</summary>
public class VodiControlControl : BehaviourControl<VodiControlBehaviour>;
