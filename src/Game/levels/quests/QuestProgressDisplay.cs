/*
 * Writes the count and requirement of the quest it is handed into the label, which keeps its old
 * text until the next call.
 */
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.QuestSystem;

namespace Game;

/// <summary>Writes a quest's counter, for example "3 / 10".</summary>
public class QuestProgressDisplay : Component
{
    public Label? progressText;

    public void HandleQuestProressed(Quest quest)
    {
        if (progressText == null || quest == null) return;
        progressText.Text = string.Format("{0} / {1}", quest.currentQuantity, quest.requiredQuantity);
    }
}
