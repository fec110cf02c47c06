namespace Depthfire.Game.Services;

/// <summary>What the game asks a rewarded-video provider for.</summary>
public sealed record RewardSlot(string PlacementId, bool SupportDeepLink, int ImageWidth, int ImageHeight, string UserId, string MediaExtra, bool Landscape);
