namespace Eggstack.Game.Save.Transfer;

/// <summary>An export, import or undo that cannot be done; the message says why, in plain words, and nothing was changed.</summary>
public sealed class FarmTransferException : Exception
{
    public FarmTransferException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
