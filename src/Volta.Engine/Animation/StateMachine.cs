using Volta.Engine.Core;

namespace Volta.Engine.Animation;

/// <summary>
/// A small animation state machine driven by named parameters.
/// <para>
/// Parameters are bools, floats and triggers, made on first use; reading an unknown one gives false or 0.
/// States play a clip by name on <see cref="Player"/> (by default the <see cref="ClipPlayer"/> on the same object)
/// or call a pose callback. The first state added is the one the machine starts in.
/// </para>
/// <para>
/// In each update the machine first takes at most one transition: the first, in the order added, that leaves the
/// current state (or any state) and whose conditions all hold; triggers it waited for are consumed. Transitions from
/// any state never re-enter the state they lead to. Then the time in the state moves on by the scaled frame time
/// times <see cref="Speed"/>. The machine owns the speed of the clip its state plays: it is the state's clip speed
/// times <see cref="Speed"/>.
/// </para>
/// <example>
/// <code>
/// var machine = model.AddComponent&lt;StateMachine&gt;();
/// machine.AddState("idle", "idleLoop");
/// machine.AddState("roll", "rollLoop");
/// machine.AddTransition("idle", "roll").WhenBool("isRoller", true);
/// machine.AddTransition("roll", "idle").WhenBool("isRoller", false);
/// machine.SetBool("isRoller", true);   // rolls from the next update on
/// </code>
/// </example>
/// </summary>
public sealed class StateMachine : Behaviour
{
    private readonly List<MachineParameter> _parameters = new();
    private readonly List<MachineState> _states = new();
    private readonly List<MachineTransition> _transitions = new();
    private int _current = -1;
    private float _speed = 1f;

    /// <summary>
    /// The clip player the states' clips play on; found on the same object when left unset. A player plays one clip
    /// at a time, so an object that also plays other clips should give the machine a player of its own (on a child).
    /// </summary>
    public ClipPlayer? Player { get; set; }

    /// <summary>Playback speed of the whole machine.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = float.IsNaN(value) ? 0f : value;
            SyncClipSpeed();
        }
    }

    public IReadOnlyList<MachineState> States => _states;
    public IReadOnlyList<MachineTransition> Transitions => _transitions;

    /// <summary>Name of the current state, or "" before the first update.</summary>
    public string CurrentStateName => _current >= 0 ? _states[_current].Name : "";

    /// <summary>Seconds in the current state, scaled by <see cref="Speed"/>.</summary>
    public float TimeInState { get; private set; }

    public bool IsInState(string name) => _current >= 0 && _states[_current].Name == name;

    // Definition ---------------------------------------------------------------------

    /// <summary>A state that plays <paramref name="clipName"/> (or nothing, when null) on the clip player.</summary>
    public MachineState AddState(string name, string? clipName = null, float clipSpeed = 1f) =>
        Add(new MachineState(name, clipName, clipSpeed, null));

    /// <summary>A state that poses the object from code; see <see cref="MachineState.Pose"/>.</summary>
    public MachineState AddPoseState(string name, Action<StateMachine, float> pose) =>
        Add(new MachineState(name, null, 1f, pose ?? throw new ArgumentNullException(nameof(pose))));

    /// <summary>A transition from <paramref name="from"/> (null for any state) to <paramref name="to"/>; add its conditions on the result.</summary>
    public MachineTransition AddTransition(string? from, string to)
    {
        if (from is not null && IndexOf(from) < 0) throw new ArgumentException($"No state named '{from}'.", nameof(from));
        if (IndexOf(to) < 0) throw new ArgumentException($"No state named '{to}'.", nameof(to));
        var transition = new MachineTransition(from, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Goes to the named state now, whatever the conditions.</summary>
    public void Play(string stateName)
    {
        int index = IndexOf(stateName);
        if (index < 0) throw new ArgumentException($"No state named '{stateName}'.", nameof(stateName));
        Enter(index);
    }

    private MachineState Add(MachineState state)
    {
        if (IndexOf(state.Name) >= 0) throw new ArgumentException($"A state named '{state.Name}' already exists.");
        _states.Add(state);
        return state;
    }

    // Parameters ---------------------------------------------------------------------

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);
    public float GetFloat(string name) => Get(name);
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    public bool HasParameter(string name) => ParameterIndex(name) >= 0;

    private void Set(string name, ParameterKind kind, float value)
    {
        int i = ParameterIndex(name);
        if (i < 0) { _parameters.Add(new MachineParameter { Name = name, Kind = kind, Value = value }); return; }
        var p = _parameters[i];
        p.Value = value;
        _parameters[i] = p;
    }

    private float Get(string name)
    {
        int i = ParameterIndex(name);
        return i < 0 ? 0f : _parameters[i].Value;
    }

    private int ParameterIndex(string name)
    {
        for (int i = 0; i < _parameters.Count; i++)
            if (_parameters[i].Name == name) return i;
        return -1;
    }

    // Running ------------------------------------------------------------------------

    protected internal override void Update()
    {
        if (_states.Count == 0) return;
        if (_current < 0) Enter(0);
        TakeTransition();
        TimeInState += DeltaTime * _speed;
        var state = _states[_current];
        if (state.Pose is not null) state.Pose(this, TimeInState);
        else SyncClipSpeed();
    }

    private void TakeTransition()
    {
        string currentName = _states[_current].Name;
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From is null ? t.To == currentName : t.From != currentName) continue;
            if (!t.Holds(this)) continue;
            t.ConsumeTriggers(this);
            Enter(IndexOf(t.To));
            return;
        }
    }

    private void Enter(int index)
    {
        _current = index;
        TimeInState = 0f;
        var state = _states[index];
        if (state.ClipName is null) return;
        Player ??= GetComponent<ClipPlayer>();
        if (Player is null) return;
        var clip = Player.GetState(state.ClipName);
        if (clip is null) return;
        clip.Speed = state.ClipSpeed * _speed;
        Player.Play(state.ClipName);
    }

    private void SyncClipSpeed()
    {
        if (_current < 0 || Player is null) return;
        var state = _states[_current];
        if (state.ClipName is null) return;
        var clip = Player.GetState(state.ClipName);
        if (clip is not null) clip.Speed = state.ClipSpeed * _speed;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return i;
        return -1;
    }
}
