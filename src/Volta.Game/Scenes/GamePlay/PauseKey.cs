using Volta.Game.Hazards.Director;
using Volta.Game.Shared;
using Volta.Engine.Core;
using Volta.Engine.Input;
using Volta.Game.Run;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>The desktop's pause keys: escape and the pad's start do what the run's pause button does, while the run is live.</summary>
public sealed class PauseKey : Behaviour
{
    public SpawnDirector? Director;

    protected override void Update()
    {
        if (Director is null || !(Host.Input.GetKeyDown(Key.Escape) || Host.Input.GetButtonDown(GamepadButton.Start))) return;
        if (Host.Run().Health <= 0 || Clock.TimeScale <= 0f) return;
        Director.PressPauseGame();
    }
}
