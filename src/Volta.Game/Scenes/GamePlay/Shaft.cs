using Volta.Engine.Core;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>What the shaft hands on to the hero.</summary>
public sealed record Shaft(GameObject WallLeft, GameObject WallRight, BuildingControl? Building, HighClimbFade StreetGlow);
