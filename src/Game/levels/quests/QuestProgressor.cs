using Hoofbeat.Engine;
using VOVIZUZ.QuestSystem;

namespace Game;

/// <summary>Reports gameplay progress of one kind to the scene's quest manager.</summary>
public class QuestProgressor : Component
{
    public QuestType questType;

    public void QuestProgressed(int quantity)
    {
        var manager = World.FindFirstActive<PrisonQuestManager>();
        manager?.CurrentQuestProgressed(quantity, questType);
    }
}
