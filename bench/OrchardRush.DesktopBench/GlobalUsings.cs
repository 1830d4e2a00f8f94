global using Microsoft.Xna.Framework;
global using EngineColor = OrchardRush.Engine.Color;
global using EngineTexture = OrchardRush.Engine.Texture;
