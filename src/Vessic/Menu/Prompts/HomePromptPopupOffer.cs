namespace Menu;

// TODO(store): the offers; none is ever shown
/// <summary>Shows a promoted tournament or a store offer.</summary>
public class HomePromptPopupOffer : HomePrompt;
