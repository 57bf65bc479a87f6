namespace Volta.Game.Services;

/// <summary>Opens a page in the store or the browser.</summary>
public interface ILinkOpener
{
    /// <summary>False when the link is not an http(s) address or could not be opened.</summary>
    bool TryOpen(string link);
}
