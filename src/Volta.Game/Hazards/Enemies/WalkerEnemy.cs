using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Hazards.Enemies;

/// <summary>
/// The walker: paces sideways, turning once it is past x = −8 or 8 (checked at most every 0.3 s), with a flip-book
/// of pictures swapped into its material. It stops when the run is over.
/// </summary>
public sealed class WalkerEnemy : Behaviour
{
    public static readonly Vector3 FacingScale = new(0.37627542f, 0.7762754f, 7.2f);
    public static readonly Vector3 TurnedScale = new(-0.37627542f, 0.7762754f, 7.2f);
    public const float TurnCheckPeriod = 0.3f;

    public List<Texture2D> RunTextures = new();
    /// <summary>Flip-book frames per second.</summary>
    public float RunAnimationTextureSpeed;
    public float RunAnimationTextureCount;
    /// <summary>Sideways speed, units per second; its sign is the direction.</summary>
    public float MovementSpeed;
    /// <summary>Scene time of the last turn check.</summary>
    public float ChangedTime;
    public Material? FlipBookMaterial;

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Host.Random.NextIntInclusive(-6, 5), p.Y, p.Z);
        Transform.LocalScale = FacingScale;
        FlipBookMaterial = GetComponent<MeshRenderer>()?.Material;
    }

    protected override void Update()
    {
        StepFlipBook();
        Transform.Translate(new Vector3(MovementSpeed * DeltaTime * Host.Run().Health, 0f, 0f), local: true);
        float now = Clock.TimeSinceSceneLoad;
        if (now - ChangedTime <= TurnCheckPeriod) return;
        ChangedTime = now;
        float x = Transform.Position.X;
        if (x > 8f)
        {
            MovementSpeed = -MovementSpeed;
            Transform.LocalScale = FacingScale;
        }
        else if (x < -8f)
        {
            MovementSpeed = -MovementSpeed;
            Transform.LocalScale = TurnedScale;
        }
    }

    private void StepFlipBook()
    {
        RunAnimationTextureCount += RunAnimationTextureSpeed * DeltaTime;
        if (RunAnimationTextureCount > RunTextures.Count - 1) RunAnimationTextureCount = 0f;
        if (RunTextures.Count == 0 || FlipBookMaterial is null) return;
        int frame = (int)MathF.Round(RunAnimationTextureCount, MidpointRounding.ToEven);
        FlipBookMaterial.MainTexture = RunTextures[Math.Clamp(frame, 0, RunTextures.Count - 1)];
    }
}
