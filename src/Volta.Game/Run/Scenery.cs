using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;

namespace Volta.Game.Run;

// The small behaviours that move, loop, fade or remove the run's scenery. "Moves" is along the object's own axes.

/// <summary>Scenery that rides the world scroll and goes once no camera sees it.</summary>
public sealed class treeTranslate : Behaviour
{
    protected override void Update() => Transform.Translate(Host.Run().ScrollVelocity * DeltaTime, local: true);
    protected override void OnBecameInvisible() => Destroy(GameObject);
}

/// <summary>The far background: steps every 0.1 s, not scaled by frame time, and stands still once the run is over.</summary>
public sealed class backGroundTranslate : Behaviour
{
    /// <summary>Step per 0.1 s.</summary>
    public float speed = -0.2f;

    protected override void Start() => InvokeRepeating(nameof(StepBackground), 0f, 0.1f);

    private void StepBackground()
    {
        if (Host.Run().Health == 0) return;
        Transform.Translate(new Vector3(0, speed * Host.Run().Health / 3f, 0), local: true);
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}

/// <summary>The building the hero leaps off: once released it sinks 0.2 per tick and tips back upright.</summary>
public sealed class BuildingControl : Behaviour
{
    public bool isScroll;

    protected override void TickUpdate()
    {
        if (!isScroll) return;
        var p = Transform.Position;
        Transform.Position = Volta.Engine.Mathx.EulerMath.MoveTowards(p, p - new Vector3(0, 5, 0), 0.2f);
        if (Transform.Rotation.X < 0f) Transform.Rotate(new Vector3(0.05f, 0, 0));
    }

    protected override void OnBecameInvisible() => Destroy(GameObject);
}

/// <summary>A backdrop strip that falls and is put back on top, forever.</summary>
public sealed class newBoundGenerator : Behaviour
{
    protected override void Update()
    {
        Transform.Translate(new Vector3(0, -15f, 0) * DeltaTime, local: true);
        var p = Transform.Position;
        if (p.Y < -50f) Transform.Position = new Vector3(0, p.Y + 93f, 30f);
    }
}

/// <summary>Drifting sky lights that wrap around sideways.</summary>
public sealed class SkyFly : Behaviour
{
    public float speed = 12f;

    protected override void Update()
    {
        Transform.Translate(new Vector3(speed, 0, 0) * DeltaTime, local: true);
        var p = Transform.Position;
        if (p.X > 18f) Transform.Position = p with { X = p.X - 28f };
    }
}

/// <summary>Scrolls its material's texture so the wall shows the climb.</summary>
public sealed class scrollWAll : Behaviour
{
    public Vector2 uvAnimationRate = new(1, 0);
    public string textureName = "_MainTex";

    private Vector2 _uvOffset;
    private Material? _material;

    protected override void Start()
    {
        _uvOffset = Vector2.Zero;
        _material = GetComponent<MeshRenderer>()?.Material;
    }

    protected override void LateUpdate()
    {
        _uvOffset += uvAnimationRate * DeltaTime;
        // Only the main texture slot scrolls; materials here have no other texture slots.
        if (_material is not null && textureName == "_MainTex") _material.TextureOffset = _uvOffset;
    }
}

/// <summary>Drifts sideways at 16 per second.</summary>
public sealed class empty : Behaviour
{
    public bool isLeft;
    private Vector3 _direction;

    protected override void Start() => _direction = isLeft ? new Vector3(16, 0, 0) : new Vector3(-16, 0, 0);
    protected override void Update() => Transform.Translate(_direction * DeltaTime, local: true);
}

/// <summary>Fades out while the hero is high in the shaft (above y 9) and back in below, 0.03 per frame.</summary>
public sealed class decreaseAlpha : Behaviour
{
    public Material? mat;
    public Transform? PlayerTransform;
    public float alphaCount;

    protected override void Start() => mat = GetComponent<MeshRenderer>()?.Material;

    protected override void Update()
    {
        if (mat is not null) mat.Color = new Color(1, 1, 1, alphaCount);
        if (PlayerTransform is null || !PlayerTransform.GameObject.Exists()) return;
        if (PlayerTransform.Position.Y > 9f)
        {
            if (alphaCount > 0.1f) alphaCount -= 0.03f;
        }
        else if (alphaCount < 1f) alphaCount += 0.03f;
    }
}

/// <summary>Slides the coin rows away once the run is over.</summary>
public sealed class CoinController : RunEndListener
{
    private bool _slidingAway;

    protected override void OnRunEnded() => _slidingAway = true;

    protected override void Update()
    {
        if (_slidingAway) PanelSlide.Move(Transform.Parent, ScoreDisplay.SlideSpeed * DeltaTime);
    }
}

/// <summary>Touching the wall ends the hero's roll pose.</summary>
public sealed class WallTrigger : Behaviour
{
    private player? _player;

    protected override void Start() => _player = Host.FindWithTag(Shared.Tags.Player)?.GetComponent<player>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Shared.Tags.Player))
        {
            if (_player is not null) _player.isRoller = false;
        }
        else if (other.GameObject.CompareTag(Shared.Tags.AI))
        {
            var ai = other.GameObject.GetComponent<player>();
            if (ai is not null) ai.isRoller = false;
        }
    }
}

/// <summary>Keeps its object when another scene loads.</summary>
public sealed class dontdestroy : Behaviour
{
    protected override void Awake() => Host.KeepAcrossLoads(GameObject);
}
