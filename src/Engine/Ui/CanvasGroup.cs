namespace Hoofbeat.Engine.Ui;

/// <summary>
/// Fades and locks a whole UI subtree. The effective values combine every enabled group from an
/// object up to its root: alphas multiply, and both flags must be true all the way up.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            if (float.IsNaN(value))
            {
                World.Log.Warning($"CanvasGroup on '{Name}' was given a NaN alpha; kept {_alpha}.");
                return;
            }
            _alpha = MathX.Clamp01(value);
        }
    }

    /// <summary>When false, the selectables inside ignore the pointer and the keyboard.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic inside.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public static float EffectiveAlpha(SceneObject? o)
    {
        var a = 1f;
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is CanvasGroup g && g.IsActiveAndEnabled) a *= g._alpha;
        }
        return a;
    }

    public static bool EffectiveInteractable(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.Interactable) return false;
        }
        return true;
    }

    public static bool EffectiveBlocksRaycasts(SceneObject? o)
    {
        for (var t = o?.Transform; t != null; t = t.Parent)
        {
            var cs = t.SceneObject.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is CanvasGroup g && g.IsActiveAndEnabled && !g.BlocksRaycasts) return false;
        }
        return true;
    }
}
