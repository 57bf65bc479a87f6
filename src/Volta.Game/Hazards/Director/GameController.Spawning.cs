/*
 * Turns the director's decisions into objects in the scene. Pattern entries come from the frame
 * update, which also times the coins, while items, bosses and test objects come from repeating
 * timers set at start. Those timed routines ask EndsRun first, so whichever runs first after the
 * run is over books the tidy-up. Everything goes through SpawnAsPlaced or SpawnAt, which parent
 * the copy to the director so that it is removed along with it.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

// Pattern entries, pacing, coins, items, the boss and the test objects.
public partial class GameController
{
    /// <summary>
    /// The walls are mirrored about x = 0, so the left one is at -WallX.
    /// </summary>
    public const float WallX = 9.2f;
    public const float TopY = 23f;
    public const float CoinZ = -3f;
    public const float ItemZ = -5f;
    /// <summary>Step across (x) and down (y) between the coins of a diagonal.</summary>
    public const float DiagonalStepX = 3.5f;
    public const float DiagonalStepY = 1f;

    /// <summary>Spawns one pattern entry with its template's own placement; its controller takes it from there.</summary>
    public void InitEnemyGameByTypeEnemy(TYPE_ENEMY currentTypeEnemy, DIRECTION dir)
    {
        // Handled before the lookup, because TemplatesOf has no list for this kind and would give
        // null.
        if (currentTypeEnemy == TYPE_ENEMY.FLAGEMPTY)
        {
            SpawnAsPlaced(flagEmpty);
            return;
        }
        var list = TemplatesOf(currentTypeEnemy);
        if (list is null) return;
        // RIGHT and NOTHING both give 1. If the list has no such element nothing spawns, yet the
        // pattern walk still moves past the entry.
        int index = dir == DIRECTION.LEFT ? 0 : 1;
        if (index < list.Count) SpawnAsPlaced(list[index]);
    }

    private List<GameObject>? TemplatesOf(TYPE_ENEMY kind) => kind switch
    {
        TYPE_ENEMY.BEE => listBeeEnemy,
        TYPE_ENEMY.BATLORD => listBatLordEnemy,
        TYPE_ENEMY.BIRD => listBirdEnemy,
        TYPE_ENEMY.SHADOW => listShadowEnemy,
        TYPE_ENEMY.FLY => listFlyEnemy,
        TYPE_ENEMY.EGG => listEggEnemy,
        TYPE_ENEMY.TREE => listTree,
        _ => null,
    };

    /// <summary>
    /// For example, a distance of 320 gives a gap of 0.9 seconds.
    /// </summary>
    public void controlSpeedShowEnemy() => repeatTime = EnemyPacing.RepeatTimeFor(Host.Run().Distance);

    public void createNewCoin()
    {
        // Comes before the template check, so the tidy-up is booked even when there is no coin
        // template.
        if (EndsRun()) return;
        if (Coin is null) return;
        // The caller raises countCoin only after this returns, so the first coin of a diagonal
        // sits at the left wall. The third has countCoin 2: x = -9.2 + 3.5 * 2 = -2.2 and y = 23 -
        // 1 * 2 = 21.
        var position = AlignCoin switch
        {
            0 => new Vector3(-WallX, TopY, CoinZ),
            1 => new Vector3(-WallX + DiagonalStepX * countCoin, tempZigZagY - DiagonalStepY * countCoin, CoinZ),
            _ => new Vector3(WallX, TopY, CoinZ),
        };
        SpawnAt(Coin, position);
        pointCointInit = position;
    }

    public void createNewItem()
    {
        if (EndsRun()) return;
        var random = Host.Random;
        bool bossAbout = Host.FindWithTag(Tags.Boss) is not null;
        // With a boss about, draws of 1 and 2 out of 0 to 2 pick the rocket, a two in three
        // chance; a 0 falls back to the ordinary items.
        var template = bossAbout && random.NextIntInclusive(0, 2) >= 1 ? ItemRocket : RandomOf(objectItems);
        if (template is null) return;
        alignItem = random.NextIntInclusive(0, 1);
        SpawnAt(template, new Vector3(alignItem == 0 ? -WallX : WallX, TopY, ItemZ));
    }

    /// <summary>At most one boss of this director at a time; a period that falls due while it lives is skipped.</summary>
    public void createNewBoss()
    {
        if (EndsRun()) return;
        if (objCurrentBoss.Exists()) return;
        var template = RandomOf(listBoss);
        if (template is null) return;
        // Stays null when the template has been removed, so the next period tries again.
        objCurrentBoss = SpawnAsPlaced(template);
    }

    public void createNew()
    {
        if (EndsRun()) return;
        SpawnAsPlaced(RandomOf(objects));
    }

    /// <summary>A random element, equal chances; nothing from an empty list.</summary>
    private GameObject? RandomOf(List<GameObject> templates)
    {
        if (templates.Count == 0) return null;
        // The upper bound is exclusive, so Count itself is never drawn as an index.
        return templates[Host.Random.NextIntExclusive(0, templates.Count)];
    }

    private GameObject? SpawnAsPlaced(GameObject? template)
    {
        if (template is null || template.IsRemoved) return null;
        var placement = template.Transform;
        // Uses the template's own local position and rotation, so where a template is set up
        // decides where its copies appear.
        return Host.Instantiate(template, placement.LocalPosition, placement.LocalRotation, Transform);
    }

    private GameObject? SpawnAt(GameObject template, Vector3 worldPosition)
    {
        if (template.IsRemoved) return null;
        return Host.Instantiate(template, worldPosition, template.Transform.LocalRotation, Transform);
    }
}
