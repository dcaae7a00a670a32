// The namespaces nearly every file of the game reads: the engine, its widgets, the game's core and the number types.
global using System.Globalization;
global using System.Numerics;
global using Yunlan.Engine;
global using Yunlan.Engine.Widgets;
global using Yunlan.Game.Core;
