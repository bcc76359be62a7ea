namespace VOVIZUZ.QuestSystem;

/// <summary>A task that counts a quantity up to the amount that completes it.</summary>
public class Quest
{
    public string name = "";
    public string description = "";
    public QuestType questType;
    public int requiredQuantity;
    public int currentQuantity;
    public bool hasCompleted;

    public void ResetQuestProgress()
    {
        hasCompleted = false;
        currentQuantity = 0;
    }

    /// <summary>Adds <paramref name="quantity"/> (possibly negative) and keeps the count within 0 … required.</summary>
    internal void AddProgress(int quantity)
    {
        var required = Math.Max(0, requiredQuantity);
        currentQuantity = (int)Math.Clamp((long)currentQuantity + quantity, 0, required);
    }

    internal bool IsAtRequirement => currentQuantity >= requiredQuantity;
}
