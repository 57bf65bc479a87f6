using Volta.Engine.Core;
using Volta.Engine.UI;

namespace Volta.Game.Music.Mode;

/// <summary>One row of the song list: the song's place in the list, its title, subtitle and length, and its play button.</summary>
public sealed class SongRow : Behaviour
{
    public int Index;
    public Text? NameSongText;
    public Text? SingleText;
    public Text? LengthText;
    public Button? PlayButton;
}
