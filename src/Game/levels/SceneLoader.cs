/*
 * Forwards scene requests to the GMSceneManager singleton and does nothing when there is none.
 */
using Hoofbeat.Engine;
using VOVIZUZ.LevelManagement;

namespace VOVIZUZ.Utils.MiniComponents.LevelManagement;

/// <summary>The button side of the toolkit's <see cref="GMSceneManager"/>.</summary>
public class SceneLoader : Component
{
    public void LoadScene(int sceneBuildIndex) => GMSceneManager.Instance?.LoadScene(sceneBuildIndex);

    public void RestartScene()
    {
        if (GMSceneManager.Instance is { } m) LoadScene(m.GetCurrentSceneIndex());
    }

    public void LoadNextScene()
    {
        // With no active scene the index is -1, so this asks for scene 0.
        if (GMSceneManager.Instance is { } m) LoadScene(m.GetCurrentSceneIndex() + 1);
    }
}
