using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;

namespace Volta.Game.Run;

/// <summary>
/// The power meter's animated picture: steps through the cells of a sprite sheet and, while its own renderer shows,
/// shows its background and makes it breathe.
/// </summary>
public sealed class powerIndicatorItem : Behaviour
{
    public const float StepSeconds = 0.01f;

    /// <summary>Half the base size of the background pulse.</summary>
    public Vector3 target = new(0.5f, 0.5f, 0.5f);
    public float speed = 4f;
    public float count;
    public Transform? backGround;
    public MeshRenderer? backGroundRender;
    public MeshRenderer? backGroundRender2;
    public MeshRenderer? thisRender;
    /// <summary>The sprite sheet; nothing animates without it.</summary>
    public Material? mat;
    public int colCount = 4;
    public int rowCount = 2;
    public int rowNumber;
    public int colNumber;
    public int totalCells = 4;
    public int fps = 1;

    protected override void Awake()
    {
        thisRender = GetComponent<MeshRenderer>();
        InvokeRepeating(nameof(StepIndicator), 0f, StepSeconds);
    }

    private void StepIndicator()
    {
        if (mat is not null) ShowCell();
        if (thisRender is null || !thisRender.Enabled)
        {
            SetBackgrounds(false);
            return;
        }
        SetBackgrounds(true);
        count += speed * DeltaTime;
        float wave = MathF.Sin(count);
        var desired = 2f * target + new Vector3(wave);
        if (backGround is not null)
            backGround.LocalScale = EulerMath.MoveTowards(backGround.LocalScale, desired, 10f * DeltaTime);
    }

    /// <summary>The cell for the game time so far; the sheet's first row is at the top of the picture.</summary>
    private void ShowCell()
    {
        var cell = new Vector2(1f / colCount, 1f / rowCount);
        int index = (int)(Host.Clock.Time * fps) % totalCells;
        int column = index % colCount;
        int row = index / colCount;
        mat!.TextureOffset = new Vector2((column + colNumber) * cell.X, 1f - cell.Y - (row + rowNumber) * cell.Y);
        mat.TextureScale = cell;
    }

    private void SetBackgrounds(bool enabled)
    {
        if (backGroundRender is not null) backGroundRender.Enabled = enabled;
        if (backGroundRender2 is not null) backGroundRender2.Enabled = enabled;
    }
}
