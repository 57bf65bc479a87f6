namespace Volta.Game.Services.Remote;

/// <summary>A fetch of the remote settings that did not bring any.</summary>
public sealed class RemoteFetchException : Exception
{
    public RemoteFetchException(string message, Exception? inner = null) : base(message, inner) { }
}
