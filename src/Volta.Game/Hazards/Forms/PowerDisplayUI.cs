using Volta.Engine.Core;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Game.Hazards;

/// <summary>Shows the icon of the enemy kind the power meter is collecting; goes once the hero is gone.</summary>
public sealed class PowerDisplayUI : Behaviour
{
    /// <summary>Icons in the order bee, bird, bat lord, fly, shade, egg.</summary>
    public List<GameObject?> listEnemyPowers = new();
    public GameObject? mPlayer;
    public player? p;

    protected override void Start()
    {
        mPlayer = Host.FindWithTag(Tags.Player);
        p = mPlayer?.GetComponent<player>();
        UpdateIcons();
    }

    protected override void Update()
    {
        if (!p.Exists())
        {
            Destroy(GameObject);
            return;
        }
        if (p!.powerCount >= 0) UpdateIcons();
    }

    private void UpdateIcons()
    {
        if (p is null) return;
        int index = FormKinds.IndexOf(p.tempNameObjectEnemy);
        if (index < 0) return;
        for (int i = 0; i < listEnemyPowers.Count; i++)
            listEnemyPowers[i]?.SetActive(i == index);
    }
}
