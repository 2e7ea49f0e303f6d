namespace Eggstack.Game.Tests.Save;

/// <summary>A file stream that takes a few bytes and then fails, like a disk that fills up mid-write.</summary>
public sealed class FailingStream(string path, int bytesBeforeFailure) : FileStream(path, FileMode.Create, FileAccess.Write)
{
    private int _written;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var room = Math.Min(buffer.Length, bytesBeforeFailure - _written);
        base.Write(buffer[..room]);
        _written += room;
        if (room < buffer.Length) throw new IOException("No space left on device");
    }
}
