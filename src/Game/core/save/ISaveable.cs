namespace VOVIZUZ.DataManagement.SaveSystem;

/// <summary>A component whose state goes into the save file under its class name.</summary>
public interface ISaveable
{
    /// <summary>The state, made of flags, ints, texts, vectors and text-keyed dictionaries of them.</summary>
    object CaptureState();

    /// <summary>Takes back what <see cref="CaptureState"/> gave; a state of the wrong shape throws <see cref="InvalidSaveStateException"/> before anything changes.</summary>
    void RestoreState(object state);
}
