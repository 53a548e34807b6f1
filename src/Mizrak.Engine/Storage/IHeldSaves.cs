namespace Mizrak.Engine.Storage;

/// <summary>
/// A store whose saves can wait: while held, changes are kept in memory, and the last release saves them at once.
/// A runtime holds its store's saves for the length of a frame.
/// </summary>
internal interface IHeldSaves
{
    /// <summary>Keeps the changes from here on in memory until the matching <see cref="Release"/>.</summary>
    void Hold();

    /// <summary>Ends one hold; the last one saves what changed while held.</summary>
    void Release();
}
