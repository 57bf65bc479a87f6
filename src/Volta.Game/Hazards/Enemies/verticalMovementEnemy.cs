using Volta.Game.Shared;
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Rendering;
using Volta.Game.Run;

namespace Volta.Game.Hazards;

/// <summary>
/// The walker: paces sideways, turning once it is past x = −8 or 8 (checked at most every 0.3 s), with a flip-book
/// of pictures swapped into its material. It stops when the run is over.
/// </summary>
public sealed class verticalMovementEnemy : Behaviour
{
    public static readonly Vector3 FacingScale = new(0.37627542f, 0.7762754f, 7.2f);
    public static readonly Vector3 TurnedScale = new(-0.37627542f, 0.7762754f, 7.2f);
    public const float TurnCheckPeriod = 0.3f;

    public List<Texture2D> runTextures = new();
    /// <summary>Flip-book frames per second.</summary>
    public float runAnimationTextureSpeed;
    public float runAnimationTextureCount;
    /// <summary>Sideways speed, units per second; its sign is the direction.</summary>
    public float moveMentSpeed;
    /// <summary>Scene time of the last turn check.</summary>
    public float changedTime;
    public Material? mat;

    protected override void Start()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Host.Random.NextIntInclusive(-6, 5), p.Y, p.Z);
        Transform.LocalScale = FacingScale;
        mat = GetComponent<MeshRenderer>()?.Material;
    }

    protected override void Update()
    {
        StepFlipBook();
        Transform.Translate(new Vector3(moveMentSpeed * DeltaTime * Host.Run().Health, 0f, 0f), local: true);
        float now = Clock.TimeSinceSceneLoad;
        if (now - changedTime <= TurnCheckPeriod) return;
        changedTime = now;
        float x = Transform.Position.X;
        if (x > 8f)
        {
            moveMentSpeed = -moveMentSpeed;
            Transform.LocalScale = FacingScale;
        }
        else if (x < -8f)
        {
            moveMentSpeed = -moveMentSpeed;
            Transform.LocalScale = TurnedScale;
        }
    }

    private void StepFlipBook()
    {
        runAnimationTextureCount += runAnimationTextureSpeed * DeltaTime;
        if (runAnimationTextureCount > runTextures.Count - 1) runAnimationTextureCount = 0f;
        if (runTextures.Count == 0 || mat is null) return;
        int frame = (int)MathF.Round(runAnimationTextureCount, MidpointRounding.ToEven);
        mat.MainTexture = runTextures[Math.Clamp(frame, 0, runTextures.Count - 1)];
    }
}
