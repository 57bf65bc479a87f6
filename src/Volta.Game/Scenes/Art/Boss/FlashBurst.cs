using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>
/// A short burst: each time its object turns on it grows from <see cref="StartScale"/> to <see cref="EndScale"/> over
/// <see cref="Duration"/> seconds while its renderers fade out; a muzzle flash then switches itself off.
/// </summary>
public sealed class FlashBurst : Behaviour
{
    public float StartScale = 0.4f;
    public float EndScale = 1f;
    public float Duration = 0.3f;
    public bool DeactivateAtEnd;

    private readonly List<(Material Material, Color Full)> _fades = new();
    private readonly List<MeshRenderer> _renderers = new();
    private float _elapsed;

    /// <summary>The renderers' own materials and room for their fades from the copy's making, not its first life.</summary>
    protected override void OnCopied(Component original)
    {
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        _fades.EnsureCapacity(_renderers.Count);
        foreach (var r in _renderers) r.PrepareOwnMaterial();
        _renderers.Clear();
    }

    protected override void Awake()
    {
        _fades.Clear();
        _renderers.Clear();
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var r in _renderers)
        {
            var own = r.Material;
            _fades.Add((own, own.Color));
        }
        _renderers.Clear();
    }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show(0f);
    }

    protected override void Update()
    {
        _elapsed += DeltaTime;
        float t = Duration > 0f ? Math.Clamp(_elapsed / Duration, 0f, 1f) : 1f;
        Show(t);
        if (t >= 1f && DeactivateAtEnd) GameObject.SetActive(false);
    }

    private void Show(float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(StartScale + (EndScale - StartScale) * eased);
        float keep = 1f - t;
        foreach (var (material, full) in _fades)
            material.Color = new Color(full.R * keep, full.G * keep, full.B * keep, full.A * keep);
    }
}
