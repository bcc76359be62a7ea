namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>A stored state lacks a key its component needs, or holds a value of another type.</summary>
public sealed class InvalidSaveStateException : Exception
{
    public InvalidSaveStateException(string message) : base(message) { }
}
