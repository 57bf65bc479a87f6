using Volta.Engine.Core;

namespace Volta.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the children the clips' tracks name, one clip at a time.
/// <para>
/// <see cref="Play"/> rewinds the clip, stops any other and applies the clip's first pose at once. In each update the
/// playing clip moves on by the scaled frame time times its state's <see cref="ClipState.Speed"/> and its pose is written
/// to the targets' local values. A once clip that reaches its end in an update applies its last pose and stops in that
/// same update; its state's time stays at the end until it is played again.
/// </para>
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private List<ClipState> _states = new();
    private ClipState? _current;

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>
    /// Clip seconds over which a clip's positions blend in from where the targets stand when it starts; 0 (the
    /// default) starts every clip exactly on its first pose.
    /// </summary>
    public float BlendInSeconds { get; set; }

    /// <summary>The state of the named clip; throws when no clip has that name.</summary>
    public ClipState this[string name] =>
        GetState(name) ?? throw new KeyNotFoundException($"'{GameObject.Name}' has no clip named '{name}'.");

    /// <summary>Name of the playing clip, or "" when none plays.</summary>
    public string CurrentClipName => _current?.Name ?? "";

    /// <summary>Adds <paramref name="clip"/> under its own name, or replaces the clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    public ClipState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new ClipState(clip, name);
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name != name) continue;
            if (_current == _states[i]) _current = null;
            _states[i] = state;
            return state;
        }
        _states.Add(state);
        return state;
    }

    public ClipState? GetState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Starts the named clip from its beginning; false (and nothing changes) when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state is null) return false;
        StopAllStates();
        state.Time = state.Speed < 0f ? state.Length : 0f;
        state.IsPlaying = true;
        state.Bind(Transform);
        state.BeginBlend(BlendInSeconds);
        state.Apply();
        _current = state;
        return true;
    }

    /// <summary>Stops and rewinds every clip; the pose stays where it is.</summary>
    public void Stop()
    {
        StopAllStates();
        for (int i = 0; i < _states.Count; i++) _states[i].Time = 0f;
    }

    public void Stop(string name)
    {
        var state = GetState(name);
        if (state is null) return;
        if (_current == state) _current = null;
        state.IsPlaying = false;
        state.Time = 0f;
    }

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying() => _current is not null;

    public bool IsPlaying(string name) => _current is not null && _current.Name == name;

    /// <summary>Writes the pose of the playing clip at its current time without moving the time on.</summary>
    public void Sample() => _current?.Apply();

    protected internal override void Update()
    {
        var state = _current;
        if (state is null) return;
        bool ended = state.Advance(DeltaTime * state.Speed);
        state.Apply();
        if (!ended) return;
        state.IsPlaying = false;
        _current = null;
    }

    protected internal override void OnCopied(Component original)
    {
        // The copier leaves the list's states shared with the original; each copy needs its own playback.
        var source = ((ClipPlayer)original)._states;
        _states = new List<ClipState>(source.Count);
        for (int i = 0; i < source.Count; i++) _states.Add(source[i].CopyFor());
        _current = null;
    }

    private void StopAllStates()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].IsPlaying = false;
        _current = null;
    }
}
