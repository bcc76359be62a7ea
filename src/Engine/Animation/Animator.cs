namespace Hoofbeat.Engine.Animation;

/// <summary>
/// Named parameters that pose and motion code reads to pick and blend animations: integers
/// (a state number), floats (a speed), bools and triggers (one-shot requests that stay set until
/// consumed). A parameter is reached by name or by its precomputed <see cref="ParameterHash"/>;
/// writing a parameter that was not declared declares it. Every real change bumps
/// <see cref="Version"/> and raises <see cref="ParameterChanged"/>; writing the same value does neither.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, Parameter> _parameters = new();

    /// <summary>Raised with the parameter's hash after its value changed.</summary>
    public event Action<Animator, int>? ParameterChanged;

    /// <summary>Bumped by every change of any parameter.</summary>
    public int Version { get; private set; }

    /// <summary>The frame of the last change, so readers can tell whether something moved this frame.</summary>
    public int LastChangeFrame { get; private set; } = -1;

    public bool ChangedThisFrame => SceneObject != null && LastChangeFrame == World.Clock.FrameCount;

    /// <summary>Playback speed of the poses; 1 is normal, 0 freezes them.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }
    private float _speed = 1f;

    public int ParameterCount => _parameters.Count;

    /// <summary>
    /// The 32-bit FNV-1a hash of the name's UTF-16 code units: the same in every run and on every
    /// machine, so classes can compute it once at start-up.
    /// </summary>
    public static int ParameterHash(string name)
    {
        if (name == null) return 0;
        unchecked
        {
            var h = 2166136261u;
            foreach (var ch in name)
            {
                h = (h ^ (byte)ch) * 16777619u;
                h = (h ^ (byte)(ch >> 8)) * 16777619u;
            }
            return (int)h;
        }
    }

    // ---- declaring ----

    public void DefineInteger(string name, int initial = 0) => Define(name, AnimatorParameterKind.Integer, initial);
    public void DefineFloat(string name, float initial = 0f) => Define(name, AnimatorParameterKind.Float, initial);

    public bool HasParameter(string name) => _parameters.ContainsKey(ParameterHash(name));
    public bool HasParameter(int hash) => _parameters.ContainsKey(hash);

    /// <summary>The name the parameter was declared or first written with, or "#hash" when only its hash was ever used.</summary>
    public string ParameterName(int hash) =>
        _parameters.TryGetValue(hash, out var p) && p.Name != null ? p.Name : "#" + hash;

    // ---- integers ----

    public void SetInteger(string name, int value) => Write(ParameterHash(name), name, AnimatorParameterKind.Integer, value);
    public void SetInteger(int hash, int value) => Write(hash, null, AnimatorParameterKind.Integer, value);
    public int GetInteger(string name) => (int)Read(ParameterHash(name), name, AnimatorParameterKind.Integer);
    public int GetInteger(int hash) => (int)Read(hash, null, AnimatorParameterKind.Integer);

    // ---- floats ----

    public void SetFloat(string name, float value) => Write(ParameterHash(name), name, AnimatorParameterKind.Float, value);
    public void SetFloat(int hash, float value) => Write(hash, null, AnimatorParameterKind.Float, value);
    public float GetFloat(string name) => (float)Read(ParameterHash(name), name, AnimatorParameterKind.Float);
    public float GetFloat(int hash) => (float)Read(hash, null, AnimatorParameterKind.Float);

    // ---- bools ----

    public void SetBool(string name, bool value) => Write(ParameterHash(name), name, AnimatorParameterKind.Bool, value ? 1 : 0);
    public void SetBool(int hash, bool value) => Write(hash, null, AnimatorParameterKind.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Read(ParameterHash(name), name, AnimatorParameterKind.Bool) != 0;
    public bool GetBool(int hash) => Read(hash, null, AnimatorParameterKind.Bool) != 0;

    // ---- triggers ----

    public void SetTrigger(string name) => Write(ParameterHash(name), name, AnimatorParameterKind.Trigger, 1);
    public void SetTrigger(int hash) => Write(hash, null, AnimatorParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Write(ParameterHash(name), name, AnimatorParameterKind.Trigger, 0);
    public void ResetTrigger(int hash) => Write(hash, null, AnimatorParameterKind.Trigger, 0);
    public bool IsTriggerSet(int hash) => Read(hash, null, AnimatorParameterKind.Trigger) != 0;

    /// <summary>True once per <see cref="SetTrigger(int)"/>: reading it clears it, so one request starts one action.</summary>
    public bool ConsumeTrigger(int hash)
    {
        if (!IsTriggerSet(hash)) return false;
        ResetTrigger(hash);
        return true;
    }

    public bool ConsumeTrigger(string name) => ConsumeTrigger(ParameterHash(name));

    // ---- core ----

    private void Define(string name, AnimatorParameterKind kind, double initial)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"Animator '{SceneObject?.Name}': a parameter needs a name; ignored.");
            return;
        }
        var hash = ParameterHash(name);
        if (_parameters.TryGetValue(hash, out var existing) && existing.Name != null && existing.Name != name)
            Log.Warning($"Animator '{SceneObject?.Name}': parameters '{existing.Name}' and '{name}' share a hash; '{name}' replaces it.");
        _parameters[hash] = new Parameter(name, kind, initial);
    }

    private void Write(int hash, string? name, AnimatorParameterKind kind, double value)
    {
        if (_parameters.TryGetValue(hash, out var p))
        {
            if (p.Kind != kind)
            {
                Log.Warning($"Animator '{SceneObject?.Name}': parameter '{p.Name ?? name ?? "#" + hash}' is {p.Kind}, not {kind}; write ignored.");
                return;
            }
            if (p.Value == value) return;
            _parameters[hash] = p with { Name = p.Name ?? name, Value = value };
        }
        else
        {
            _parameters[hash] = new Parameter(name, kind, value);
            // A fresh parameter starts at zero; declaring it at zero is no change.
            if (value == 0) return;
        }
        Version++;
        LastChangeFrame = SceneObject != null ? World.Clock.FrameCount : LastChangeFrame;
        try { ParameterChanged?.Invoke(this, hash); }
        catch (Exception e) { Log.Error($"Animator '{SceneObject?.Name}': a listener of '{ParameterName(hash)}' failed: {e}"); }
    }

    private double Read(int hash, string? name, AnimatorParameterKind kind)
    {
        if (!_parameters.TryGetValue(hash, out var p)) return 0;
        if (p.Kind == kind) return p.Value;
        Log.Warning($"Animator '{SceneObject?.Name}': parameter '{p.Name ?? name ?? "#" + hash}' is {p.Kind}, not {kind}; read as 0.");
        return 0;
    }

    /// <summary>One parameter; a double holds every int and float exactly.</summary>
    private readonly record struct Parameter(string? Name, AnimatorParameterKind Kind, double Value);
}
