using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Effects;

/// <summary>
/// A one-shot burst: each child shard flies out along its own direction, slowing as it goes, tumbling, falling a
/// little, shrinking and fading; an optional "Flash" child swells and fades in the first part of the life. When the
/// life is over the shards are hidden; whoever spawned the burst removes it.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    public const string FlashName = "Flash";

    /// <summary>Seconds from spawn to gone.</summary>
    public float Life = 0.9f;
    /// <summary>How far a shard of speed 1 travels over the whole life.</summary>
    public float Spread = 3f;
    /// <summary>How far the shards have dropped by the end of the life.</summary>
    public float Drop = 1f;
    /// <summary>Tumble in degrees per second.</summary>
    public float Spin = 540f;
    /// <summary>Part of the life the flash lasts, and how much it grows by then.</summary>
    public float FlashPart = 0.2f;
    public float FlashGrowth = 1.9f;

    /// <summary>Per shard, in child order: unit direction and relative speed.</summary>
    public Vector3[] Directions = Array.Empty<Vector3>();
    public float[] Speeds = Array.Empty<float>();

    private readonly List<Piece> _pieces = new();
    private Piece? _flash;
    private float _age;

    public float Age => _age;
    public bool Finished => _age >= Life;

    private struct Piece
    {
        public required Transform Transform;
        public required MeshRenderer? Renderer;
        public required Color Colour;
        public required Vector3 Scale;
        public required Quaternion Rotation;
        public Vector3 Direction;
        public float Speed;
        public Vector3 SpinAxis;
    }

    /// <summary>Room for every shard and their own materials from the copy's making, so a copy built ahead in a pool costs nothing in play.</summary>
    protected override void OnCopied(Component original)
    {
        _pieces.EnsureCapacity(Transform.ChildCount);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()?.PrepareOwnMaterial();
    }

    protected override void Start()
    {
        int shard = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            var piece = new Piece
            {
                Transform = child,
                Renderer = renderer,
                Colour = renderer?.SharedMaterial?.Color ?? Color.White,
                Scale = child.LocalScale,
                Rotation = child.LocalRotation,
            };
            if (child.Name == FlashName)
            {
                _flash = piece;
                continue;
            }
            piece.Direction = shard < Directions.Length ? Directions[shard] : Vector3.UnitY;
            piece.Speed = shard < Speeds.Length ? Speeds[shard] : 1f;
            piece.SpinAxis = Vector3.Normalize(new Vector3(piece.Direction.Y + 0.3f, -piece.Direction.X, 0.7f));
            _pieces.Add(piece);
            shard++;
        }
        Pose(0f);
    }

    protected override void Update()
    {
        if (Finished) return;
        _age += DeltaTime;
        Pose(Math.Clamp(_age / Life, 0f, 1f));
    }

    private void Pose(float t)
    {
        bool over = t >= 1f;
        float travel = 1f - (1f - t) * (1f - t);
        float shrink = MathF.Pow(1f - t, 0.6f);
        float fade = MathF.Pow(1f - t, 1.4f);
        foreach (var p in _pieces)
        {
            if (over)
            {
                Hide(p);
                continue;
            }
            p.Transform.LocalPosition = p.Direction * (Spread * p.Speed * travel) - new Vector3(0f, Drop * t * t, 0f);
            p.Transform.LocalRotation = p.Rotation * Quaternion.CreateFromAxisAngle(p.SpinAxis, Spin * p.Speed * _age * MathF.PI / 180f);
            p.Transform.LocalScale = p.Scale * shrink;
            Tint(p, fade);
        }

        if (_flash is null) return;
        float f = Math.Clamp(t / FlashPart, 0f, 1f);
        if (f >= 1f)
        {
            Hide(_flash.Value);
            return;
        }
        _flash.Value.Transform.LocalScale = _flash.Value.Scale * (1f + (FlashGrowth - 1f) * (1f - (1f - f) * (1f - f)));
        Tint(_flash.Value, 1f - f);
    }

    private static void Tint(in Piece p, float amount)
    {
        if (p.Renderer is null) return;
        var material = p.Renderer.Material;
        // Added light fades by darkening; blended colour fades by its alpha.
        material.Color = material.Additive ? p.Colour * amount : p.Colour.WithAlpha(p.Colour.A * amount);
    }

    private static void Hide(in Piece p)
    {
        if (p.Renderer is not null) p.Renderer.Enabled = false;
    }
}
