namespace RedaRuzaRavi;

/// <summary>A clubhouse's crest.</summary>
public class Logo : OwnableImage;
