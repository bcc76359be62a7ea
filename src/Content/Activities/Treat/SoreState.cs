namespace Hoofbeat.Content.Activities.Treat;

/// <summary>How far a sore spot has been cared for: ointment first, then a bandage over it.</summary>
public enum SoreState
{
    Sore,
    Salved,
    Wrapped,
}
