using Hoofbeat.Engine;
using VOVIZUZ.QuestSystem;

namespace Game;

/// <summary>A quest with its own scene object, shown only while it is current, and its own events.</summary>
public class PrisonQuest : Quest
{
    public SceneObject? questGameObj;
    public Transform? questTargetLocation;
    public WiredEvent onQuestStart = new();
    public WiredEvent onQuestCompleted = new();
}
