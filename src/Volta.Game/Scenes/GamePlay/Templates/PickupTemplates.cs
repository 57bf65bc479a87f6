using System.Numerics;
using Volta.Engine;
using Volta.Engine.Core;
using Volta.Engine.Mathx;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.Art.Pickups;
using Volta.Game.Shared;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// Coins and items. The hero sorts pickups by these name parts and tags. Coins and items ride the world scroll; a gem
/// flies to the hero on its own instead.
/// </summary>
public static class PickupTemplates
{
    public const string CoinName = "Coin";
    public const string MagnetName = "magnetItem";
    public const string ShieldName = "shieldItem";
    public const string GoldName = "playerGoldItem";
    public const string RocketName = "rocketItem";
    public const string GemName = "GemGame";
    public const string MagnetEffectName = "EffectMagnet";

    public static readonly Vector3 CoinBox = new(2.4f, 2.4f, 2.4f);
    public static readonly Vector3 ItemBox = new(3.2f, 3.2f, 3.2f);

    private static readonly Color MagnetTint = Palette.Danger;
    private static readonly Color ShieldTint = Palette.GemCyan;
    private static readonly Color GoldTint = Palette.CoinGold;
    private static readonly Color RocketTint = Color.FromHex("#ff8a3c");

    public static void AddTo(GameHost host, RunTemplates set)
    {
        set.Coin = Coin(host);
        set.Items.Add(Item(host, MagnetName, Tags.Item, MagnetTint, PickupMeshes.Magnet(), PickupMaterials.Emblem(MagnetTint, 0.5f), 1.35f));
        set.Items.Add(Item(host, ShieldName, GameObject.Untagged, ShieldTint, PickupMeshes.Shield(), PickupMaterials.Emblem(ShieldTint), 1.1f));
        set.Items.Add(Item(host, GoldName, GameObject.Untagged, GoldTint, PickupMeshes.Star(), PickupMaterials.CoinGold(), 1.15f));
        set.Items.Add(Gem(host));
        set.ItemRocket = Item(host, RocketName, GameObject.Untagged, RocketTint, PickupMeshes.Rocket(), PickupMaterials.Emblem(RocketTint), 0.95f);
        // The effects' own magnet field replaces this one when they bring it.
        set.EffectMagnet ??= MagnetField(host);
    }

    /// <summary>A spinning gold coin with a glint; it lives 1.5 s and follows the magnet.</summary>
    public static GameObject Coin(GameHost host)
    {
        var coin = host.CreateTemplate(CoinName);
        coin.Tag = Tags.Coin;
        AddTrigger(coin, CoinBox);
        AddRenderer(coin, PickupMeshes.Coin(), PickupMaterials.CoinGold());
        coin.AddComponent<CoinRotate>();
        coin.AddComponent<ScrollingScenery>();

        var glint = host.CreateTemplate("Glint", coin.Transform);
        glint.Transform.LocalPosition = new Vector3(-0.42f, 0.48f, -0.4f);
        AddRenderer(glint, PickupMeshes.Glint(), PickupMaterials.Glint());
        glint.AddComponent<GlintTwinkle>();
        return coin;
    }

    /// <summary>
    /// An item: its picture turning inside a tinted glass ball over a glow. The glow stays on the item's point (it is
    /// what the camera watches to know when the item has gone by); the ball leans toward the middle of the shaft.
    /// </summary>
    private static GameObject Item(GameHost host, string name, string tag, Color tint, Mesh emblem, Material emblemMaterial, float emblemScale)
    {
        var item = host.CreateTemplate(name);
        item.Tag = tag;
        AddTrigger(item, ItemBox);
        AddRenderer(item, PickupMeshes.Halo(), PickupMaterials.Halo(tint));
        item.AddComponent<ScrollingScenery>();

        var look = host.CreateTemplate("Look", item.Transform);
        AddRenderer(look, PickupMeshes.Orb(), PickupMaterials.Orb(tint));
        look.AddComponent<WallSideNudge>();
        var picture = host.CreateTemplate("Emblem", look.Transform);
        picture.Transform.LocalScale = new Vector3(emblemScale);
        AddRenderer(picture, emblem, emblemMaterial);
        picture.AddComponent<ItemFloat>();
        return item;
    }

    /// <summary>A cyan gem that makes for the hero as soon as it appears.</summary>
    private static GameObject Gem(GameHost host)
    {
        var gem = host.CreateTemplate(GemName);
        AddTrigger(gem, ItemBox);
        gem.AddComponent<GemFlyToHero>();
        AddHalo(host, gem, ShieldTint);
        var stone = host.CreateTemplate("Stone", gem.Transform);
        stone.Transform.LocalScale = new Vector3(1.3f);
        AddRenderer(stone, PickupMeshes.Gem(), PickupMaterials.Gem());
        var spin = stone.AddComponent<ItemFloat>();
        spin.TurnSpeed = 140f;
        var glint = host.CreateTemplate("Glint", gem.Transform);
        glint.Transform.LocalPosition = new Vector3(0.35f, 0.55f, -0.9f);
        AddRenderer(glint, PickupMeshes.Glint(), PickupMaterials.Glint());
        glint.AddComponent<GlintTwinkle>();
        return gem;
    }

    /// <summary>The magnet's pull: a tilted red ring that turns, over a soft glow.</summary>
    private static GameObject MagnetField(GameHost host)
    {
        var field = host.CreateTemplate(MagnetEffectName);
        AddRenderer(field, PickupMeshes.BuildHalo(4.2f), PickupMaterials.Halo(MagnetTint));
        for (int i = 0; i < 2; i++)
        {
            var ring = host.CreateTemplate("Ring" + i, field.Transform);
            ring.Transform.LocalRotation = EulerMath.ToQuaternion(70f, 60f * i, 0f);
            AddRenderer(ring, Primitives.Torus(2.6f + 0.7f * i, 0.09f, 40, 6), PickupMaterials.MagnetField());
            var turn = ring.AddComponent<ItemFloat>();
            turn.TurnSpeed = i == 0 ? 220f : -160f;
            turn.BobHeight = 0f;
        }
        return field;
    }

    private static void AddHalo(GameHost host, GameObject owner, Color tint)
    {
        var halo = host.CreateTemplate("Halo", owner.Transform);
        halo.Transform.LocalPosition = new Vector3(0f, 0f, 0.8f);
        AddRenderer(halo, PickupMeshes.Halo(), PickupMaterials.Halo(tint));
    }

    private static void AddTrigger(GameObject owner, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
    }

    private static void AddRenderer(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
