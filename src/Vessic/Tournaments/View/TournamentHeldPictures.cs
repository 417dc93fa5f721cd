namespace Tournaments.View;

/// <summary>What a board holds loaded for its rows while it is open: its players' faces and its prize packs' icons.</summary>
public sealed record TournamentHeldPictures(TournamentAvatarKeeper Faces, TournamentPackIconKeeper PackIcons);
