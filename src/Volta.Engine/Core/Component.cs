using System.Numerics;

namespace Volta.Engine.Core;

/// <summary>
/// Something attached to an object. Copies of a template get a field-by-field copy of every component,
/// with references to objects inside the template pointed at their counterparts in the copy.
/// </summary>
public abstract class Component
{
    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public GameHost Host => GameObject.Host;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Host.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(GameObject template, Transform? parent = null) => Host.Instantiate(template, parent);

    public void Destroy(GameObject target, float delaySeconds = 0f) => Host.Destroy(target, delaySeconds);

    /// <summary>Called on a fresh copy after its fields were copied from the template and remapped.</summary>
    protected internal virtual void OnCopied(Component original) { }

    /// <summary>
    /// Called on a pooled copy about to be reset for its next life, before its fields are copied from the template:
    /// the moment to set aside, in a field marked <see cref="KeptOnReuseAttribute"/>, what it can recycle.
    /// </summary>
    protected internal virtual void OnReuse() { }

    /// <summary>Called once when the component joins a live object (before <c>Awake</c> for behaviours).</summary>
    internal virtual void Attach() { }

    /// <summary>Called when the owning object is removed.</summary>
    internal virtual void Detach() { }
}
