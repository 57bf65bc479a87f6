using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards.Forms;

/// <summary>Shows the icon of the enemy kind the power meter is collecting; goes once the hero is gone.</summary>
public sealed class PowerDisplayUI : Behaviour
{
    /// <summary>Icons in the order bee, bird, bat lord, fly, shade, egg.</summary>
    public List<GameObject?> ListEnemyPowers = new();
    public GameObject? HeroObject;
    public Hero? Hero;

    protected override void Start()
    {
        HeroObject = Host.FindWithTag(Tags.Player);
        Hero = HeroObject?.GetComponent<Hero>();
        UpdateIcons();
    }

    protected override void Update()
    {
        if (!Hero.Exists())
        {
            Destroy(GameObject);
            return;
        }
        if (Hero!.PowerCount >= 0) UpdateIcons();
    }

    private void UpdateIcons()
    {
        if (Hero is null) return;
        int index = FormKinds.IndexOf(Hero.ComboEnemyName);
        if (index < 0) return;
        for (int i = 0; i < ListEnemyPowers.Count; i++)
            ListEnemyPowers[i]?.SetActive(i == index);
    }
}
