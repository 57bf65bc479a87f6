namespace Volta.Game.Services.Remote;

/// <summary>Push messages to the game: a registration token when one is issued, and messages with their sender.</summary>
public interface IMessagingService
{
    event Action<string>? TokenReceived;
    event Action<string, string>? MessageReceived;
}
