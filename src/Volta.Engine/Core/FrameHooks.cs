namespace Volta.Engine.Core;

/// <summary>The per-frame hooks a behaviour type overrides; the host skips the passes it has nothing for.</summary>
[Flags]
internal enum FrameHooks : byte
{
    None = 0,
    FixedUpdate = 1,
    TickUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}
