namespace OrchardRush.Desktop;

/// <summary>What the local ad network shows: a 320 × 50-proportioned banner and a portrait interstitial.</summary>
internal sealed record AdTextures(EngineTexture Banner, EngineTexture Interstitial);
