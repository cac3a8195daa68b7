global using System.Numerics;
global using Stonewake.Engine;
global using Stonewake.Engine.Scenes;
