using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Rendering;

namespace Volta.Game.Scenes.Art.Heroes;

/// <summary>
/// The five hero looks, one per hero index: the same body plan in each hero's colours, with one signature shape each
/// (Mercury's helmet wings, Venus's cape, Earth's jetpack, Jupiter's rings, Neptune's trident and crown).
/// </summary>
public static class HeroLooks
{
    public const int Count = 5;

    /// <summary>Height of a hero from its feet to the top of its head, in world units.</summary>
    public const float Height = 3f;

    public static string NameOf(int heroIndex) => Design(heroIndex).Name;

    /// <summary>A new material for the hero's suit: its main colour, lit, with a soft sheen.</summary>
    public static Material Skin(int heroIndex)
    {
        var d = Design(heroIndex);
        return new Material(d.Suit, d.Name + "Skin") { Metallic = d.SuitMetallic, Smoothness = 0.55f };
    }

    /// <summary>A new metallic gold material for the gold state.</summary>
    public static Material GoldSkin() => new(Color.FromHex("#ffc23a"), "GoldSkin")
    {
        Metallic = 1f,
        Smoothness = 0.85f,
    };

    /// <summary>
    /// Builds the hero under <paramref name="parent"/>: a root named after the hero with one child per part ("Body",
    /// "Trim", "Visor", "Glow" and the signature part). In its own frame the hero is centred on the root, faces +z with
    /// its head towards +y, and is <see cref="Height"/> tall. <see cref="HeroModel.Skins"/> holds the five suit
    /// materials by hero index (the body wears the one of <paramref name="heroIndex"/>).
    /// </summary>
    public static HeroModel Build(GameHost host, Transform parent, int heroIndex, bool asTemplate = false, HeroDetail detail = HeroDetail.Close)
    {
        ArgumentNullException.ThrowIfNull(host);
        var d = Design(heroIndex);
        var meshes = HeroMeshes.For(heroIndex, detail);
        GameObject root = Create(host, "Hero" + d.Name, parent, asTemplate);

        var skins = new Material[Count];
        for (int i = 0; i < Count; i++) skins[i] = Skin(i);
        Material normal = skins[heroIndex];

        var body = Part(host, root, "Body", meshes.Body, normal, asTemplate);
        Part(host, root, "Trim", meshes.Trim, new Material(d.Trim, d.Name + "Trim") { Metallic = d.TrimMetallic, Smoothness = 0.6f }, asTemplate);
        Part(host, root, "Visor", meshes.Visor, new Material(Color.FromHex("#141826"), "Visor") { Smoothness = 0.95f, Metallic = 0.3f }, asTemplate);
        Part(host, root, "Glow", meshes.Glow, new Material(Color.White, "HeroGlow") { Unlit = true }, asTemplate);
        Part(host, root, d.Signature.ToString(), meshes.Signature, SignatureMaterial(d), asTemplate);

        return new HeroModel(root, body, normal, GoldSkin(), skins);
    }

    private static Material SignatureMaterial(HeroDesign d) => d.Signature switch
    {
        HeroSignature.Wings => new Material(d.SignatureColor, "Wings") { Metallic = 0.7f, Smoothness = 0.8f },
        HeroSignature.Cape => new Material(d.SignatureColor, "Cape") { Metallic = 0.45f, Smoothness = 0.6f, DoubleSided = true },
        HeroSignature.Trident => new Material(d.SignatureColor, "Trident") { Metallic = 0.8f, Smoothness = 0.85f },
        _ => new Material(d.SignatureColor, d.Signature.ToString()) { Smoothness = 0.5f },
    };

    private static MeshRenderer Part(GameHost host, GameObject root, string name, Mesh mesh, Material material, bool asTemplate)
    {
        var obj = Create(host, name, root.Transform, asTemplate);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static GameObject Create(GameHost host, string name, Transform? parent, bool asTemplate) =>
        asTemplate ? host.CreateTemplate(name, parent) : host.CreateObject(name, parent);

    private static HeroDesign Design(int heroIndex)
    {
        if ((uint)heroIndex >= Count) throw new ArgumentOutOfRangeException(nameof(heroIndex), heroIndex, $"Heroes are numbered 0 to {Count - 1}.");
        return HeroDesign.All[heroIndex];
    }
}
