using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>
/// A short soft trail behind a leaping hero: faint cyan puffs left along its path each frame of the leap, each
/// shrinking away in a fraction of a second. Drawing only; nothing here touches the leap.
/// </summary>
public sealed class LeapTrail : Behaviour
{
    public const string ObjectName = "LeapTrail";
    public const int PuffCount = 28;
    public const float PuffLife = 0.2f;
    public const float PuffSize = 1.5f;

    public Hero? Hero;
    public Transform? Spin;

    private readonly List<(Transform Puff, float Age)> _puffs = new();
    private int _next;
    private Vector3? _last;

    public static LeapTrail Build(GameHost host, Hero hero, Transform spin)
    {
        var trail = host.CreateObject(ObjectName).AddComponent<LeapTrail>();
        trail.Hero = hero;
        trail.Spin = spin;
        // Faint added glows: their outline never shows a facet, so a coarse ball does.
        var mesh = Primitives.Sphere(1f, 10, 6);
        var material = new Material(Palette.NeonCyan.WithAlpha(0.14f), "LeapTrail") { Additive = true, Unlit = true };
        for (int i = 0; i < PuffCount; i++)
        {
            var puff = host.CreateObject("TrailPuff", trail.Transform);
            var renderer = puff.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            puff.SetActive(false);
            trail._puffs.Add((puff.Transform, PuffLife));
        }
        return trail;
    }

    private bool IsLeaping => Hero is { } hero && hero.GameObject.Exists() && hero.MyAnimation is { } clips &&
        (clips.IsPlaying(Hero.LeftToRightJump) || clips.IsPlaying(Hero.RightToLeftJump));

    protected override void Update()
    {
        float dt = DeltaTime;
        for (int i = 0; i < _puffs.Count; i++)
        {
            var (puff, age) = _puffs[i];
            if (age >= PuffLife) continue;
            age += dt;
            _puffs[i] = (puff, age);
            if (age >= PuffLife) { puff.GameObject.SetActive(false); continue; }
            float left = 1f - age / PuffLife;
            puff.LocalScale = new Vector3(PuffSize * left);
        }
        if (dt <= 0f || !IsLeaping || Spin is null)
        {
            _last = null;
            return;
        }
        var now = Spin.Position;
        // A second puff halfway back to the last frame's, so the trail reads as one soft streak, not beads.
        if (_last is { } last) Puff(Vector3.Lerp(last, now, 0.5f), dt * 0.5f);
        Puff(now, 0f);
        _last = now;
    }

    private void Puff(Vector3 at, float age)
    {
        var (puff, _) = _puffs[_next];
        puff.Position = at;
        puff.LocalScale = new Vector3(PuffSize * (1f - age / PuffLife));
        puff.GameObject.SetActive(true);
        _puffs[_next] = (puff, age);
        _next = (_next + 1) % _puffs.Count;
    }
}
