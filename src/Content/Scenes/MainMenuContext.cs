using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;

namespace Hoofbeat.Content.Scenes;

/// <summary>What the main menu's screens share: the shell, the home screen and its two button columns.</summary>
public sealed record MainMenuContext(SceneShellResult Shell, SceneObject Home, SceneObject LeftColumn, SceneObject RightColumn);
