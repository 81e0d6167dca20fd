namespace Catwalk.Game.Ads.House;

/// <summary>What a house interstitial invites the player to: one of the game's own modes.</summary>
public sealed record HouseInvitation(string Title, string Body, string Icon, string Backing, Data.GameModeEnum Mode);
