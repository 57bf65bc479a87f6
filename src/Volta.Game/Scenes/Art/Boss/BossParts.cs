using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>What a boss model hands to its controllers: the muzzle point, its flash and the health bar's fill.</summary>
public sealed record BossParts(Transform Body, Transform Muzzle, GameObject MuzzleFlash, Image HealthFill, BossHitFlash HitFlash);
