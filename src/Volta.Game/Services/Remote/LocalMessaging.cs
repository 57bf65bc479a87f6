using System.Security.Cryptography;

namespace Volta.Game.Services.Remote;

/// <summary>
/// Messaging with no server behind it: it issues this install a token when started and hands on the messages given
/// to <see cref="Deliver"/> (nothing else sends any). Events may come from any thread.
/// </summary>
public sealed class LocalMessaging : IMessagingService
{
    public event Action<string>? TokenReceived;
    public event Action<string, string>? MessageReceived;

    public void Start() => TokenReceived?.Invoke(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));

    public void Deliver(string sender, string message) => MessageReceived?.Invoke(sender, message);
}
