// MonoGame and the engine both name Color, Texture and Game types; the desktop code spells the engine's out.
global using Microsoft.Xna.Framework;
global using Microsoft.Xna.Framework.Graphics;
global using EngineColor = OrchardRush.Engine.Color;
global using EngineTexture = OrchardRush.Engine.Texture;
