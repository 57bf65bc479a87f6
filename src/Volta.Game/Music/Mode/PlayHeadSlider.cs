using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Music.Mode;

/// <summary>A slider that follows a player's position in the song, counted in samples of all channels, and seeks when dragged.</summary>
public sealed class PlayHeadSlider : Behaviour
{
    public AudioSource? Source;
    public Slider? Slider;
    private AudioClip? _rangeFor;
    private bool _following;

    protected override void Start() => Slider?.OnValueChanged.AddListener(_ =>
    {
        if (!_following) Scrub();
    });

    protected override void Update()
    {
        if (Source?.Clip is not { } clip || Slider is null) return;
        _following = true;
        if (!ReferenceEquals(clip, _rangeFor))
        {
            _rangeFor = clip;
            Slider.MinValue = 0f;
            Slider.MaxValue = (float)clip.Samples * clip.Channels - 1f;
        }
        Slider.SetValueWithoutNotify(Source.Time * clip.Frequency * clip.Channels);
        _following = false;
    }

    /// <summary>Moves the song to where the slider stands.</summary>
    public void Scrub()
    {
        if (Source?.Clip is not { } clip || Slider is null) return;
        Source.Time = Slider.Value / (clip.Frequency * clip.Channels);
    }
}
