namespace Volta.Engine.Core;

/// <summary>An engine service that takes part in the frame (physics, interface, visibility, sound).</summary>
public interface IHostSystem
{
    /// <summary>After the behaviours' physics-step hooks.</summary>
    void OnFixedStep(float dt) { }

    /// <summary>After input was read, before the first-frame hooks and updates (button clicks happen here).</summary>
    void OnBeforeUpdate() { }

    /// <summary>After the late updates.</summary>
    void OnAfterLateUpdate() { }

    /// <summary>The component joined a live object.</summary>
    void OnComponentAttached(Component component) { }

    /// <summary>The component's object was removed.</summary>
    void OnComponentDetached(Component component) { }

    /// <summary>Every object of the old scene is gone.</summary>
    void OnSceneUnloaded() { }
}
