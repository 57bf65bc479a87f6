namespace Volta.Game.Run;

/// <summary>The object layers of a run scene, as the physics queries filter them.</summary>
public static class RunLayers
{
    public const int Default = 0;
    public const int Hero = 8;
    public const int Enemy = 9;
    public const int Wall = 10;
}
