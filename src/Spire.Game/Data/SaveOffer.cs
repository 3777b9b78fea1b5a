namespace Spire.Game.Data;

/// <summary>
/// A game that passed every check, waiting for the player to take it: its bytes as they came (they
/// are what is written), what they hold, and when it was saved, if that is known.
/// </summary>
public sealed record SaveOffer(byte[] Bytes, GameData Data, DateTime? SavedAt, SaveOfferSource Source);
