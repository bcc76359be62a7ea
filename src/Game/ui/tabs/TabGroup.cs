using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.UI;

namespace Game;

/// <summary>Shows one panel at a time and marks its tab; the first tab is chosen from the start.</summary>
public class TabGroup : GMUIElement
{
    public TabElment[] tabs = Array.Empty<TabElment>();
    public int currentSelectedTab;

    protected override void OnCreated()
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var element = tabs[i];
            var button = element.tab?.GetComponent<Button>();
            if (button == null)
            {
                Log.Error($"TabGroup '{Name}': tab {i} has no button to click.");
                continue;
            }
            button.OnClick.AddListener(() => Select(element));
        }
        Select(0);
    }

    /// <summary>Chooses tab <paramref name="index"/>, kept within the tabs.</summary>
    public void Select(int index)
    {
        if (tabs.Length == 0) return;
        currentSelectedTab = Math.Clamp(index, 0, tabs.Length - 1);
        DeSelectAll();
        tabs[currentSelectedTab].Select();
    }

    /// <summary>Chooses the clicked tab; <see cref="currentSelectedTab"/> stays as it was.</summary>
    public void Select(TabElment tabElement)
    {
        DeSelectAll();
        tabElement.Select();
    }

    private void DeSelectAll()
    {
        for (var i = 0; i < tabs.Length; i++) tabs[i].DeSelect();
    }
}
