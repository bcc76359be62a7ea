using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>
/// The main menu's championships screen: the list of championships, one stage panel per
/// championship over it, and the not-fit pop-up over those. Escape closes the top-most of them.
/// </summary>
public sealed class ChampionshipsScreen : Component
{
    public SceneObject? home;
    public SceneObject? list;
    public SceneObject[] stagePanels = Array.Empty<SceneObject>();
    public SceneObject? notFitPopUp;

    private int _changedFrame = -1;

    public void Open()
    {
        home?.SetActive(false);
        SceneObject.SetActive(true);
        list?.SetActive(true);
        Touch();
    }

    public void Close()
    {
        CloseStages();
        notFitPopUp?.SetActive(false);
        SceneObject.SetActive(false);
        home?.SetActive(true);
        Touch();
    }

    public void OpenStages(int index)
    {
        if (index < 0 || index >= stagePanels.Length) return;
        CloseStages();
        list?.SetActive(false);
        stagePanels[index].SetActive(true);
        Touch();
    }

    /// <summary>From a stage panel back to the list of championships.</summary>
    public void BackToList()
    {
        CloseStages();
        notFitPopUp?.SetActive(false);
        list?.SetActive(true);
        Touch();
    }

    public void CloseNotFit() => notFitPopUp?.SetActive(false);

    /// <summary>Escape: the pop-up first, then the stage panel, then the whole screen.</summary>
    public void Back()
    {
        if (notFitPopUp != null && notFitPopUp.ActiveSelf) CloseNotFit();
        else if (AnyStagePanelOpen()) BackToList();
        else Close();
    }

    protected override void OnEnabled() => Touch();

    protected override void OnFrame()
    {
        // The press that opened or changed the screen is not also a "back".
        if (GameTime.FrameCount == _changedFrame) return;
        if (GameInput.BackPressed) Back();
    }

    private bool AnyStagePanelOpen()
    {
        foreach (var panel in stagePanels)
            if (panel.ActiveSelf) return true;
        return false;
    }

    private void CloseStages()
    {
        foreach (var panel in stagePanels) panel.SetActive(false);
    }

    private void Touch() => _changedFrame = GameTime.FrameCount;
}
