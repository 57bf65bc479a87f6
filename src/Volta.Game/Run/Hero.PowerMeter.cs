namespace Volta.Game.Run;

// The power meter: three pips for the combo and a picture of the kind being counted.
public partial class Hero
{
    public const int MeterPictureBird = 0;
    public const int MeterPictureShuriken = 1;
    public const int MeterPictureSquirrel = 2;

    /// <summary>The three power-meter pips for a combo value; 3 turns them all off, other values change nothing.</summary>
    internal void ShowPowerPips(int value)
    {
        int lit;
        switch (value)
        {
            case 0: lit = 1; break;
            case 1: lit = 2; break;
            case 2: lit = 3; break;
            case 3: lit = 0; break;
            default: return;
        }
        for (int i = 0; i < PowerRenderers.Length; i++) PowerRenderers[i]?.SetActive(i < lit);
    }

    /// <summary>The meter's picture (bird, shuriken or squirrel) and the background tint that goes with it.</summary>
    private void ShowPowerPicture(int id)
    {
        int tint;
        switch (id)
        {
            case MeterPictureBird:
                if (PowerMaterial is not null) PowerMaterial.MainTexture = Bird;
                tint = 0;
                break;
            case MeterPictureShuriken:
                if (PowerMaterial is not null) PowerMaterial.MainTexture = Shuriken;
                tint = 2;
                break;
            case MeterPictureSquirrel:
                if (PowerMaterial is not null) PowerMaterial.MainTexture = Squirrel;
                tint = 2;
                break;
            default: return;
        }
        if (PowerUiBackgroundMaterial is not null && tint < PowerColor.Count)
            PowerUiBackgroundMaterial.SetColor(Volta.Engine.Rendering.Material.TintColorName, PowerColor[tint]);
    }
}
