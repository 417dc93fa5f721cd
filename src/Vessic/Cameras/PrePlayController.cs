namespace GameUI;

// TODO(camera): the fly-over
/// <summary>Introduces the hole.</summary>
public class PrePlayController : Component;
