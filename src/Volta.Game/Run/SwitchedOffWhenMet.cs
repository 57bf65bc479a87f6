using Volta.Engine.Core;

namespace Volta.Game.Run;

/// <summary>
/// Marks a hazard that is one part of a bigger copy (the laser's burning column on its rocket): met by the hero it is
/// switched off rather than removed, so the copy leaves whole when its time is up and its tree can be reused.
/// </summary>
public sealed class SwitchedOffWhenMet : Component;
