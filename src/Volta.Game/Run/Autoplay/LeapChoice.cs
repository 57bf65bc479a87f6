namespace Volta.Game.Run.Autoplay;

/// <summary>
/// When the self-player leaps, from the threats it sees. A leap lasts <see cref="LeapSeconds"/>; an enemy met while it
/// lasts dies, one met on a wall costs a heart, and a hazard hurts either way. The tap lands
/// <c>reaction</c> seconds after the look, so every time here is counted from the moment the tap lands.
/// </summary>
public static class LeapChoice
{
    /// <summary>How long a leap keeps the hero off the walls (the leap clip at its playing speed).</summary>
    public const float LeapSeconds = HeroClips.LeapLength / HeroClips.LeapSpeed;

    /// <summary>An enemy this close in time on the hero's wall is met early in the leap, and so dies.</summary>
    public const float StrikeWindow = 0.12f;

    /// <summary>Room kept after landing before anything may arrive on the new wall.</summary>
    public const float LandingRoom = 0.2f;

    /// <summary>Leaves a hazard's wall this long before the hazard arrives, so the leap is over by then.</summary>
    public const float HazardLead = LeapSeconds + 0.12f;

    public static bool ShouldLeap(IReadOnlyList<SeenThreat> threats, bool onLeft, float reaction)
    {
        bool mustLeave = false, lastChance = false;
        for (int i = 0; i < threats.Count; i++)
        {
            var t = threats[i];
            float eta = t.SecondsTo(onLeft) - reaction;
            if (t.AlwaysHurts ? eta <= HazardLead : eta <= StrikeWindow) mustLeave = true;
            if (t.AlwaysHurts ? eta <= LeapSeconds + 0.04f : eta <= StrikeWindow) lastChance = true;
        }
        if (!mustLeave) return false;
        // With time left, wait for the other wall to clear rather than land in its way; at the last chance a risky
        // landing beats a sure hit.
        return lastChance || !(LandsInto(threats, !onLeft, reaction) || CrossesLeap(threats, reaction));
    }

    /// <summary>A hazard sweeps through the leap's path while the leap would be under way.</summary>
    private static bool CrossesLeap(IReadOnlyList<SeenThreat> threats, float reaction)
    {
        for (int i = 0; i < threats.Count; i++)
        {
            var t = threats[i];
            float eta = t.SecondsToPath - reaction;
            if (t.AlwaysHurts && eta > -0.1f && eta < LeapSeconds) return true;
        }
        return false;
    }

    /// <summary>Something reaches the other wall just as the hero would land there, too late for the leap to kill it.</summary>
    private static bool LandsInto(IReadOnlyList<SeenThreat> threats, bool wall, float reaction)
    {
        for (int i = 0; i < threats.Count; i++)
        {
            var t = threats[i];
            float eta = t.SecondsTo(wall) - reaction;
            if (t.AlwaysHurts && eta > -0.1f && eta < LeapSeconds + LandingRoom) return true;
            if (!t.AlwaysHurts && eta >= LeapSeconds && eta < LeapSeconds + LandingRoom) return true;
        }
        return false;
    }
}
