using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Game.Scenes.GamePlay.Templates;

/// <summary>
/// Every template a run copies from: enemies, pickups, effects, pets, forms, rockets and bosses. Each group is made by
/// its own builder; the scene hands the set to the hero and the spawn director.
/// </summary>
public sealed class RunTemplates
{
    // Enemies, two per kind: element 0 for the left wall, element 1 for the other entries.
    public List<GameObject> Bee = new();
    public List<GameObject> BatLord = new();
    public List<GameObject> Bird = new();
    public List<GameObject> Shadow = new();
    public List<GameObject> Fly = new();
    public List<GameObject> Egg = new();
    public List<GameObject> Tree = new();
    public GameObject? FlagEmpty;
    /// <summary>Random objects of the director's test mode.</summary>
    public List<GameObject> TestObjects = new();

    // Pickups.
    public GameObject? Coin;
    public List<GameObject> Items = new();
    public GameObject? ItemRocket;

    // Effects.
    public GameObject? EffectBeeDie;
    public GameObject? EffectCoin;
    public GameObject? EffectMagnet;
    /// <summary>Kill effects: 0 tree, 1 enemy, 2 shuriken.</summary>
    public GameObject?[] KillEffects = new GameObject?[3];

    /// <summary>One per pet number.</summary>
    public List<GameObject> Pets = new();

    /// <summary>Form objects: 0 bee, 1 bird, 2 bat lord, 3 fly, 4 shade, 5 egg.</summary>
    public GameObject?[] EnemyPowers = new GameObject?[6];

    // Rocket rides.
    public GameObject? Skill1Rocket;
    public GameObject? Skill2Rocket;
    public GameObject? SkillDieRush500m;

    // Boss and its shots.
    public List<GameObject> Bosses = new();
    public GameObject? LaserRocket;
    public GameObject? SpiralBullet;

    public static RunTemplates Build(GameHost host)
    {
        var set = new RunTemplates();
        EnemyTemplates.AddTo(host, set);
        PickupTemplates.AddTo(host, set);
        EffectTemplates.AddTo(host, set);
        PetTemplates.AddTo(host, set);
        FormTemplates.AddTo(host, set);
        RocketTemplates.AddTo(host, set);
        BossTemplates.AddTo(host, set);
        RecycleFireAndForget(host, set);
        return set;
    }

    /// <summary>
    /// The copies made by the dozen a minute that nothing keeps a reference to past their removal (coins, enemies,
    /// items, boss shots, form carriers, bursts, trees, bosses) reuse the trees of removed ones instead of building new ones.
    /// </summary>
    private static void RecycleFireAndForget(GameHost host, RunTemplates set)
    {
        // Enough trees made up front that no copy is built during play: a moving world keeps a dozen coins alive, and
        // while it stands (the last heart's fall, the revive offer) the director keeps laying rows that do not age.
        if (set.Coin is not null) host.PoolCopies(set.Coin, ready: 40);
        // As many as a busy stretch has alive at once (a coin row's sparkles, a chaser swarm), so later peaks build nothing.
        if (set.EffectCoin is not null) host.PoolCopies(set.EffectCoin, ready: 16);
        foreach (var effect in set.KillEffects)
            if (effect is not null) host.PoolCopies(effect, ready: 4);
        foreach (var tree in set.Tree) host.PoolCopies(tree, ready: 3);
        foreach (var kind in new[] { set.Bee, set.BatLord, set.Bird, set.Shadow, set.Fly, set.Egg, set.Items })
            foreach (var template in kind) host.PoolCopies(template, ready: 3);
        foreach (var single in new[] { set.FlagEmpty, set.ItemRocket, set.EffectBeeDie, set.EffectMagnet, set.LaserRocket, set.SpiralBullet })
            if (single is not null) host.PoolCopies(single, ready: 3);
        foreach (var carrier in set.EnemyPowers)
            if (carrier is not null) host.PoolCopies(carrier, ready: 1);
        // One boss at a time, and the director keeps its own by its life number (see SpawnDirector.CreateNewBoss).
        foreach (var boss in set.Bosses) host.PoolCopies(boss, ready: 1);
    }
}
