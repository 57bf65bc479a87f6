using System.Numerics;
using Volta.Engine.Core;
using Volta.Game.Shared;

namespace Volta.Game.Run;

// The combo of same-kind kills and the enemy forms it starts.
public partial class Hero
{
    public static readonly Vector3 FormScrollSpeed = new(0, -60, 0);
    public const float FormTimeScale = 2f;
    public const float FormObjectDepth = 10f;
    /// <summary>Chasers that show up in the shield after a form go this long after they are seen.</summary>
    public const float ShieldClearDelay = 0.4f;


    private bool _formClipRunsFast;

    /// <summary>A form runs the world at <see cref="FormTimeScale"/> for the rest of the leap clip it began in.</summary>
    private void RunFastForRestOfClip()
    {
        Host.Clock.TimeScale = FormTimeScale;
        _formClipRunsFast = true;
    }

    /// <summary>The one place the form's fast clip gives time back: once its clip is over, and never while paused.</summary>
    private void RestoreTimeAfterFormClip()
    {
        if (!_formClipRunsFast || IsClipPlaying || Host.Clock.TimeScale <= 0f) return;
        _formClipRunsFast = false;
        Host.Clock.TimeScale = 1f;
    }

    /// <summary>A kill by the human hero outside a form: counts the row of same-kind kills.</summary>
    internal void StepCombo(string killedName)
    {
        if (IsPlayerPower) return;
        if (ComboEnemyName == "") PowerCount = 0;
        else if (killedName.Contains(ComboEnemyName, StringComparison.Ordinal)) PowerCount += 1;
        else PowerCount = 0;
    }

    /// <summary>Starts or renews a form once the combo has reached 2.</summary>
    internal void StartOrRenewForm()
    {
        IsShowShieldCountDown = true;
        ShieldPlayer?.SetActive(true);
        IsPlayerPower = true;

        int kind = ActiveFormKind;
        if (kind < 0)
        {
            RunFastForRestOfClip();
            return;
        }

        ThisTransform.LocalRotation = Quaternion.Identity;
        Animator?.SetBool(IsBossParameter, true);
        if (!EnemyBeePower.Exists() && FormObjects[kind] is { } template)
        {
            var p = ThisTransform.Position;
            EnemyBeePower = Instantiate(template, new Vector3(p.X, p.Y, FormObjectDepth), FormKinds.SpawnRotation(kind));
        }
        CurrentRun.ScrollVelocity = FormScrollSpeed;
        RunFastForRestOfClip();
    }

    /// <summary>One frame of an active form: the form whose slot has run out ends.</summary>
    internal void StepPlayerPower()
    {
        TimerBeePower += DeltaTime;
        IsShowShieldCountDown = true;
        for (int kind = 0; kind < FormKinds.Count; kind++)
        {
            if (!HasFormFlag(kind) || TimerBeePower < EffectDurations[FormKinds.DurationSlot(kind)]) continue;
            EndForm(kind);
            IsPlayerPower = false;
            TimerBeePower = 0f;
        }
    }

    /// <summary>One frame of the shield that follows a form: chasers that show up are cleared away.</summary>
    internal void StepShieldCountDown()
    {
        RemoveChasers(ShieldClearDelay);
        TimeShowShieldCountDown += DeltaTime;
        if (TimeShowShieldCountDown < MaxTimeShowShieldCountDown) return;
        IsShowShieldCountDown = false;
        RefreshShieldBubble();
        TimeShowShieldCountDown = 0f;
        IsPlayerPower = false;
    }

    /// <summary>The hero leaps back onto the right wall and the form object goes.</summary>
    private void EndForm(int kind)
    {
        CurrentRun.ScrollVelocity = SavedScrollVelocity;
        MyAnimation?.Play(LeftToRightJump);
        if (EnemyBeePower is not null) Destroy(EnemyBeePower);
        EnemyBeePower = null;
        SetRightWallOrientation();
        Animator?.SetBool(IsBossParameter, false);
        PowerCount = -1;
        ShowPowerPips(3);
        SetFormFlagValue(kind, false);
    }

    /// <summary>The first form flag set, in table order, or -1.</summary>
    internal int ActiveFormKind
    {
        get
        {
            for (int kind = 0; kind < FormKinds.Count; kind++)
                if (HasFormFlag(kind)) return kind;
            return -1;
        }
    }

    /// <summary>Sets the flag of a form kind and clears the other seven kind flags (the meter's two included).</summary>
    internal void SetFormFlag(int kind)
    {
        IsBeePower = IsBird = IsBatLordPower = IsFlyPower = IsShadePower = IsEggPower = false;
        IsShuriken = IsSquirrel = false;
        SetFormFlagValue(kind, true);
    }

    internal bool HasFormFlag(int kind) => kind switch
    {
        FormKinds.Bee => IsBeePower,
        FormKinds.Bird => IsBird,
        FormKinds.BatLord => IsBatLordPower,
        FormKinds.Fly => IsFlyPower,
        FormKinds.Shade => IsShadePower,
        FormKinds.Egg => IsEggPower,
        _ => false,
    };

    private void SetFormFlagValue(int kind, bool value)
    {
        switch (kind)
        {
            case FormKinds.Bee: IsBeePower = value; break;
            case FormKinds.Bird: IsBird = value; break;
            case FormKinds.BatLord: IsBatLordPower = value; break;
            case FormKinds.Fly: IsFlyPower = value; break;
            case FormKinds.Shade: IsShadePower = value; break;
            case FormKinds.Egg: IsEggPower = value; break;
        }
    }
}
