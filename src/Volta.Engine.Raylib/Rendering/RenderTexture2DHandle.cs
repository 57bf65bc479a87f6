namespace Volta.Engine.Raylib.Rendering;

/// <summary>A Raylib render target (colour picture plus depth) that knows whether it is loaded.</summary>
internal struct RenderTexture2DHandle
{
    public Raylib_cs.RenderTexture2D Target;
    public bool IsLoaded;

    public readonly int Width => Target.Texture.Width;
    public readonly int Height => Target.Texture.Height;

    public static RenderTexture2DHandle Load(int width, int height)
    {
        var target = RL.LoadRenderTexture(width, height);
        // Drawn at half size with exactly two texels per pixel each way: bilinear sampling averages each 2 × 2 block.
        RL.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, Raylib_cs.TextureWrap.Clamp);
        return new RenderTexture2DHandle { Target = target, IsLoaded = true };
    }

    public void Unload()
    {
        if (!IsLoaded) return;
        RL.UnloadRenderTexture(Target);
        IsLoaded = false;
    }
}
