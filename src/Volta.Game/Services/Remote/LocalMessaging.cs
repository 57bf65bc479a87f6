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

    /// <summary>
    /// Issues the token on a worker: the first use of the system's secure random numbers loads its cryptography
    /// library, which took longer than a frame on the game's thread.
    /// </summary>
    public void Start() => Task.Run(() => TokenReceived?.Invoke(Convert.ToHexString(RandomNumberGenerator.GetBytes(16))));

    public void Deliver(string sender, string message) => MessageReceived?.Invoke(sender, message);
}
