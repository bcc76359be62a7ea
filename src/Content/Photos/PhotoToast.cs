using System.Numerics;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Photos;

/// <summary>
/// A short message low on the screen after a photo ("Photo saved", "Photo could not be saved").
/// It fades on real time, so it goes even while a round's time stands still, then its
/// self-destruct removes it.
/// </summary>
public sealed class PhotoToast : Component
{
    public const float Seconds = 2.6f;

    public CanvasGroup? fade;
    public SelfDestruct? destruct;

    private float _age;

    protected override void OnFrame()
    {
        _age += GameTime.UnscaledDeltaTime;
        if (fade != null) fade.Alpha = MathX.Clamp01((Seconds - _age) / 0.5f);
        if (_age >= Seconds) destruct?.Dump();
    }

    public static PhotoToast Show(SceneObject canvas, string text, Color colour)
    {
        var template = new Template("Photo Toast", root =>
        {
            var rt = root.RectTransform!;
            rt.SetAnchor(new Vector2(0.5f, 0f));
            rt.AnchoredPosition = new Vector2(0f, 190f);
            rt.SizeDelta = new Vector2(760f, 96f);
            var back = Ui.Panel(root, Vector2.Zero, new Vector2(760f, 96f), colour, "Back");
            back.RaycastTarget = false;
            var label = Ui.Text(root, text, Vector2.Zero, new Vector2(720f, 80f), 42f, Color.White, TextAlign.Center, true);
            label.RaycastTarget = false;
            var toast = root.AddComponent<PhotoToast>();
            toast.fade = root.AddComponent<CanvasGroup>();
            toast.fade.BlocksRaycasts = false;
            toast.destruct = root.AddComponent<SelfDestruct>();
            toast.destruct.playOnAwake = false;
        }, isUi: true);
        return World.Current.Instantiate<PhotoToast>(template, parent: canvas.Transform);
    }
}
