global using System.Numerics;
global using OrchardRush.Engine;
