namespace Hoofbeat.Content.Activities.Treat;

/// <summary>What the player holds while treating the horse.</summary>
public enum TreatTool
{
    None,
    Ointment,
    Bandage,
}
