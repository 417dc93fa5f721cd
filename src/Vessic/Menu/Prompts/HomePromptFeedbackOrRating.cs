namespace Menu;

// TODO(prompts): the prompts; none is ever shown
/// <summary>Offers an update, or asks for feedback or a rating.</summary>
public class HomePromptFeedbackOrRating : HomePrompt;
