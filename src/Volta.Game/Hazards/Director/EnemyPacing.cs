namespace Volta.Game.Hazards.Director;

/// <summary>The gap between pattern entries for the distance climbed: the higher the hero, the faster they come.</summary>
public static class EnemyPacing
{
    public static float RepeatTimeFor(float distance)
    {
        if (distance >= 1000f) return 0.6f;
        if (distance >= 750f) return 0.7f;
        if (distance >= 500f) return 0.8f;
        if (distance >= 300f) return 0.9f;
        if (distance >= 150f) return 1.0f;
        return 1.5f;
    }
}
