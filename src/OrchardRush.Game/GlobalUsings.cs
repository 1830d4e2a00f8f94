// The game's folders are its subsystems; its types share one namespace because several components are named like the
// subsystem that owns them (Ads in ads/), which nested namespaces would shadow.
global using System.Numerics;
global using OrchardRush.Engine;
