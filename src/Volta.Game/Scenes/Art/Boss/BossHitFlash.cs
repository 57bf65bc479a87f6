/*
 * Compares the boss's hit points with the last frame's and, on a drop, blends the hull's emission
 * towards near-white, fading back to the colour Start recorded.
 */
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Hazards.Boss;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>Lights the boss's hull up white for a moment each time it loses hit points, so every hit is felt.</summary>
public sealed class BossHitFlash : Behaviour
{
    public BossController? Boss;
    public MeshRenderer? Hull;
    public float FlashTime = 0.16f;

    private Material? _material;
    private Color _rest;
    private float _lastHp;
    private float _left;

    protected override void OnCopied(Component original) => Hull?.PrepareOwnMaterial();

    protected override void Start()
    {
        // Both must be set before Start runs; otherwise _material stays null and LateUpdate keeps
        // returning early.
        if (Hull is null || Boss is null) return;
        _material = Hull.Material;
        _rest = _material.EmissionColor;
        _lastHp = Boss.CurrentHP;
    }

    protected override void LateUpdate()
    {
        if (_material is null || Boss is null) return;
        if (Boss.CurrentHP < _lastHp) _left = FlashTime;
        _lastHp = Boss.CurrentHP;
        if (_left <= 0f) return;
        // Stopping at exactly zero gives one last frame with k = 0, which writes _rest back before
        // the check above ends the work.
        _left = MathF.Max(0f, _left - DeltaTime);
        float k = _left / FlashTime;
        _material.SetColor(Material.EmissionColorName, Color.Lerp(_rest, new Color(1f, 0.92f, 0.95f), k * 0.8f));
    }
}
