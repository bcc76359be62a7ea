using Hoofbeat.Engine;

namespace VOVIZUZ.QuestSystem;

/// <summary>Binds a quests tree to the scene for designers.</summary>
public class QuestSystem : Component
{
    public QuestsTreeDataSO? quests;
}
