/*
 * Scales its object from 1.5 down to 1 over 0.25 seconds, starting again when the object is
 * enabled or the label's text changes.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Scenes.GamePlay;

/// <summary>Each new praise lands with a short pop: it starts large and settles to its size.</summary>
public sealed class PraisePop : Behaviour
{
    public const float Seconds = 0.25f;
    public const float StartScale = 1.5f;

    public Text? Label;

    private string _last = "";
    private float _age = Seconds;

    protected override void OnEnable() => Pop();

    protected override void Update()
    {
        if (Label is not null && Label.Value != _last) Pop();
        if (_age >= Seconds) return;
        _age += DeltaTime;
        float t = Math.Clamp(_age / Seconds, 0f, 1f);
        // Cubic ease-out: halfway, t = 0.5 gives ease 0.875 and scale 1.0625, so most of the
        // shrinking comes early.
        float ease = 1f - (1f - t) * (1f - t) * (1f - t);
        float scale = StartScale + (1f - StartScale) * ease;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Pop()
    {
        // Label may still be null, as the builder assigns it after adding the component.
        _last = Label?.Value ?? "";
        _age = 0f;
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1f);
    }
}
