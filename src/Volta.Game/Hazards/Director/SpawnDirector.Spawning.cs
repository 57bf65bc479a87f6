/*
 * Picks templates for the director's pattern entries, coins, items, bosses and test objects, and
 * places copies of them. Update drives the pattern entries and coins, while repeating timers
 * booked in Start call the item, boss and test methods by name. Those timed methods and the coin
 * one ask EndsRun first, so once health is gone they book the tidy-up instead of spawning. Copies
 * are made in SpawnAsPlaced or SpawnAt, which parent them to the director, so destroying it takes
 * them along.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Director;

// Pattern entries, pacing, coins, items, the boss and the test objects.
public partial class SpawnDirector
{
    public const float WallX = 9.2f;
    public const float TopY = 23f;
    public const float CoinZ = -3f;
    public const float ItemZ = -5f;
    /// <summary>Step across (x) and down (y) between the coins of a diagonal.</summary>
    public const float DiagonalStepX = 3.5f;
    public const float DiagonalStepY = 1f;

    /// <summary>Spawns one pattern entry with its template's own placement; its controller takes it from there.</summary>
    public void InitEnemyGameByTypeEnemy(EnemyKind currentTypeEnemy, Direction dir)
    {
        if (currentTypeEnemy == EnemyKind.FlagEmpty)
        {
            SpawnAsPlaced(FlagEmpty);
            return;
        }
        var list = TemplatesOf(currentTypeEnemy);
        if (list is null) return;
        // A list too short for the side spawns nothing, yet PatternTick still counts the entry, so
        // the pattern keeps its timing.
        int index = dir == Direction.Left ? 0 : 1;
        if (index < list.Count) SpawnAsPlaced(list[index]);
    }

    private List<GameObject>? TemplatesOf(EnemyKind kind) => kind switch
    {
        EnemyKind.Bee => ListBeeEnemy,
        EnemyKind.BatLord => ListBatLordEnemy,
        EnemyKind.Bird => ListBirdEnemy,
        EnemyKind.Shadow => ListShadowEnemy,
        EnemyKind.Fly => ListFlyEnemy,
        EnemyKind.Egg => ListEggEnemy,
        EnemyKind.Tree => ListTree,
        _ => null,
    };

    public void ControlSpeedShowEnemy() => RepeatTime = EnemyPacing.RepeatTimeFor(Host.Run().Distance);

    public void CreateNewCoin()
    {
        if (EndsRun()) return;
        if (Coin is null) return;
        // CoinTick raises CountCoin only after this call, so with ZigZagY at 23 a diagonal of
        // eight runs from (-9.2, 23) at count 0 to (15.3, 16) at count 7.
        var position = AlignCoin switch
        {
            0 => new Vector3(-WallX, TopY, CoinZ),
            1 => new Vector3(-WallX + DiagonalStepX * CountCoin, ZigZagY - DiagonalStepY * CountCoin, CoinZ),
            _ => new Vector3(WallX, TopY, CoinZ),
        };
        SpawnAt(Coin, position);
        CoinStartPoint = position;
    }

    public void CreateNewItem()
    {
        if (EndsRun()) return;
        var random = Host.Random;
        bool bossAbout = Host.FindWithTag(Tags.Boss) is not null;
        // With a boss about, a draw of 1 or 2 out of 0 to 2 picks the rocket; if ItemRocket is
        // null then, nothing spawns and ObjectItems is not tried.
        var template = bossAbout && random.NextIntInclusive(0, 2) >= 1 ? ItemRocket : RandomOf(ObjectItems);
        if (template is null) return;
        AlignItem = random.NextIntInclusive(0, 1);
        SpawnAt(template, new Vector3(AlignItem == 0 ? -WallX : WallX, TopY, ItemZ));
    }

    /// <summary>At most one boss of this director at a time; a period that falls due while it lives is skipped.</summary>
    public void CreateNewBoss()
    {
        if (EndsRun()) return;
        if (CurrentBoss.Exists() && CurrentBoss!.Life == _currentBossLife) return;
        var template = RandomOf(ListBoss);
        if (template is null) return;
        // A spawn that returns null leaves CurrentBoss null, so the next period tries again.
        CurrentBoss = SpawnAsPlaced(template);
        _currentBossLife = CurrentBoss?.Life ?? 0;
    }

    public void CreateNew()
    {
        if (EndsRun()) return;
        SpawnAsPlaced(RandomOf(Objects));
    }

    /// <summary>A random element, equal chances; nothing from an empty list.</summary>
    private GameObject? RandomOf(List<GameObject> templates)
    {
        if (templates.Count == 0) return null;
        return templates[Host.Random.NextIntExclusive(0, templates.Count)];
    }

    private GameObject? SpawnAsPlaced(GameObject? template)
    {
        if (template is null || template.IsRemoved) return null;
        var placement = template.Transform;
        return Host.Instantiate(template, placement.LocalPosition, placement.LocalRotation, Transform);
    }

    private GameObject? SpawnAt(GameObject template, Vector3 worldPosition)
    {
        if (template.IsRemoved) return null;
        return Host.Instantiate(template, worldPosition, template.Transform.LocalRotation, Transform);
    }
}
