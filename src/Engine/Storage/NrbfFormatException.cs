namespace Hoofbeat.Engine.Storage;

/// <summary>The bytes are not a save graph of the shape the game writes: the file is damaged.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message, Exception? inner = null) : base(message, inner) { }
}
