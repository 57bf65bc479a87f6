using Volta.Engine;
using Volta.Engine.Input;

namespace Volta.App.Scripting;

/// <summary>
/// Plays a script into the game: taps, keys and gamepad buttons become input in the frame they are due (press and
/// release in that one frame; the held keys of a combination are let go at the next frame); an axis stays where a line
/// put it, over a real pad's, until a line puts it back to 0; clicks press a UI button by object name; screenshots,
/// reports and quit are handed back to the runner.
/// </summary>
public sealed class ScriptPlayer : IInputSource, Volta.Engine.Core.IHostSystem
{
    private readonly IReadOnlyList<ScriptAction> _actions;
    private readonly IInputSource? _live;
    private readonly List<ScriptAction> _dueOutputs = new();
    private readonly List<string> _dueClicks = new();
    private readonly GameHost _host;
    private readonly List<Key> _heldModifiers = new();
    private readonly float?[] _heldAxes = new float?[Enum.GetValues<GamepadAxis>().Length];
    private int _next;

    /// <summary>Becomes the host's input source (passing <paramref name="live"/> input through) and joins its frame.</summary>
    public ScriptPlayer(IReadOnlyList<ScriptAction> actions, GameHost host, IInputSource? live = null)
    {
        _actions = actions;
        _host = host;
        _live = live;
        host.Input.Source = this;
        host.AddSystem(this);
    }

    void Volta.Engine.Core.IHostSystem.OnBeforeUpdate() => RunClicks(_host);

    /// <summary>Unscaled game time at which the frame now starting ends.</summary>
    public double Now { get; set; }

    public bool Finished => _next >= _actions.Count;

    public void Poll(InputState input)
    {
        _live?.Poll(input);
        foreach (var key in _heldModifiers) input.FeedKey(key, false);
        _heldModifiers.Clear();
        while (_next < _actions.Count && _actions[_next].At <= Now + 1e-9)
        {
            var a = _actions[_next++];
            switch (a.Verb)
            {
                case ScriptVerb.Tap:
                    input.FeedPointerPosition(a.Position);
                    input.FeedPointerButton(0, true);
                    input.FeedPointerButton(0, false);
                    break;
                case ScriptVerb.Key:
                    foreach (var modifier in a.Modifiers) input.FeedKey(modifier, true);
                    _heldModifiers.AddRange(a.Modifiers);
                    input.FeedKey(a.Key, true);
                    input.FeedKey(a.Key, false);
                    break;
                case ScriptVerb.Button:
                    input.FeedButton(a.Button, true);
                    input.FeedButton(a.Button, false);
                    break;
                case ScriptVerb.Axis:
                    _heldAxes[(int)a.Axis] = a.Value == 0f ? null : a.Value;
                    input.FeedGamepadAxis(a.Axis, a.Value);
                    break;
                case ScriptVerb.Click:
                    _dueClicks.Add(a.Argument);
                    break;
                default:
                    _dueOutputs.Add(a);
                    break;
            }
        }
        for (int i = 0; i < _heldAxes.Length; i++)
            if (_heldAxes[i] is { } value) input.FeedGamepadAxis((GamepadAxis)i, value);
    }

    /// <summary>Presses the buttons named by this frame's click lines, before the frame's updates.</summary>
    private void RunClicks(GameHost host)
    {
        foreach (var name in _dueClicks)
        {
            var obj = host.Find(name);
            if (obj is null || !host.Ui.Click(obj))
                host.Log.Info($"Script: no active button named '{name}' to click.");
        }
        _dueClicks.Clear();
    }

    /// <summary>Screenshot, report and quit lines that fell due in this frame, in script order.</summary>
    public List<ScriptAction> TakeOutputs()
    {
        var list = new List<ScriptAction>(_dueOutputs);
        _dueOutputs.Clear();
        return list;
    }
}
