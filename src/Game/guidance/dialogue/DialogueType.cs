namespace VOVIZUZ.DialogueSystem;

public enum DialogueType
{
    /// <summary>Narration, without a speaker panel.</summary>
    DialogueOnly = 0,
    Speaker1 = 1,
    Speaker2 = 2,
}
