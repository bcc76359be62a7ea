/*
 * Tags quests so that PrisonQuestManager ignores progress reported under another type.
 */
namespace VOVIZUZ.QuestSystem;

public enum QuestType
{
    Default = 0,
}
