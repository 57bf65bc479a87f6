using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Rendering;

namespace Volta.Game.Run;

/// <summary>
/// The power meter's animated picture: steps through the cells of a sprite sheet and, while its own renderer shows,
/// shows its background and makes it breathe.
/// </summary>
public sealed class PowerMeterSprite : Behaviour
{
    public const float StepSeconds = 0.01f;

    /// <summary>Half the base size of the background pulse.</summary>
    public Vector3 Target = new(0.5f, 0.5f, 0.5f);
    public float Speed = 4f;
    public float Count;
    public Transform? Background;
    public MeshRenderer? BackgroundRenderer;
    public MeshRenderer? SecondBackgroundRenderer;
    public MeshRenderer? OwnRenderer;
    /// <summary>The sprite sheet; nothing animates without it.</summary>
    public Material? SheetMaterial;
    public int ColumnCount = 4;
    public int RowCount = 2;
    public int RowNumber;
    public int ColumnNumber;
    public int TotalCells = 4;
    public int Fps = 1;

    protected override void Awake()
    {
        OwnRenderer = GetComponent<MeshRenderer>();
        InvokeRepeating(nameof(StepIndicator), 0f, StepSeconds);
    }

    private void StepIndicator()
    {
        if (SheetMaterial is not null) ShowCell();
        if (OwnRenderer is null || !OwnRenderer.Enabled)
        {
            SetBackgrounds(false);
            return;
        }
        SetBackgrounds(true);
        Count += Speed * DeltaTime;
        float wave = MathF.Sin(Count);
        var desired = 2f * Target + new Vector3(wave);
        if (Background is not null)
            Background.LocalScale = EulerMath.MoveTowards(Background.LocalScale, desired, 10f * DeltaTime);
    }

    /// <summary>The cell for the game time so far; the sheet's first row is at the top of the picture.</summary>
    private void ShowCell()
    {
        var cell = new Vector2(1f / ColumnCount, 1f / RowCount);
        int index = (int)(Host.Clock.Time * Fps) % TotalCells;
        int column = index % ColumnCount;
        int row = index / ColumnCount;
        SheetMaterial!.TextureOffset = new Vector2((column + ColumnNumber) * cell.X, 1f - cell.Y - (row + RowNumber) * cell.Y);
        SheetMaterial.TextureScale = cell;
    }

    private void SetBackgrounds(bool enabled)
    {
        if (BackgroundRenderer is not null) BackgroundRenderer.Enabled = enabled;
        if (SecondBackgroundRenderer is not null) SecondBackgroundRenderer.Enabled = enabled;
    }
}
