using System.Numerics;
using Hoofbeat.Engine;

namespace Hoofbeat.Engine.Cameras;

/// <summary>
/// A perspective view of the world from its object's transform, looking along the transform's
/// forward (−Z) with +Y up. Viewport points run from (0, 0) at the bottom-left to (1, 1) at the
/// top-right, with z the depth along the view direction (negative behind the camera); screen
/// points are pixels from the bottom-left corner, Y up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    private const float DefaultFieldOfView = 60f;

    private float _fieldOfView = DefaultFieldOfView;
    private float _near = 0.3f;
    private float _far = 1000f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (float.IsFinite(value) && value > 0.01f && value < 179.9f) { _fieldOfView = value; return; }
            World.CurrentOrNull?.Log.Warning($"Camera field of view {value} is outside 0..180 degrees; keeping {_fieldOfView}.");
        }
    }

    public float NearClip
    {
        get => _near;
        set
        {
            if (float.IsFinite(value) && value > 0f && value < _far) { _near = value; return; }
            World.CurrentOrNull?.Log.Warning($"Camera near clip {value} must be positive and below the far clip {_far}; keeping {_near}.");
        }
    }

    public float FarClip
    {
        get => _far;
        set
        {
            if (float.IsFinite(value) && value > _near) { _far = value; return; }
            World.CurrentOrNull?.Log.Warning($"Camera far clip {value} must be beyond the near clip {_near}; keeping {_far}.");
        }
    }

    public Color ClearColor { get; set; } = new(0.62f, 0.8f, 0.94f);

    /// <summary>Cameras draw in ascending order; a higher value draws on top.</summary>
    public float Depth { get; set; }

    /// <summary>Where the camera draws; none means the window.</summary>
    public CameraTarget? TargetTexture { get; set; }

    /// <summary>Main cameras are the ones tagged <see cref="MainTag"/>.</summary>
    public bool IsMain
    {
        get => SceneObject != null && SceneObject.CompareTag(MainTag);
        set { if (SceneObject != null) SceneObject.Tag = value ? MainTag : "Untagged"; }
    }

    /// <summary>The first live camera tagged as main, else the first live camera; none without a world.</summary>
    public static Camera? Main => World.CurrentOrNull?.GetModule<CameraRegistry>()?.Main;

    /// <summary>Pixel width of what the camera draws into.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, World.Services.ScreenWidth);

    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, World.Services.ScreenHeight);

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space (camera at the origin looking down −Z). Scale of the object is ignored.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Right-handed perspective projection, depth mapped to 0..1.</summary>
    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreatePerspectiveFieldOfView(_fieldOfView * MathX.Deg2Rad, Aspect, _near, _far);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    private float TanHalfFov => MathX.Tan(_fieldOfView * 0.5f * MathX.Deg2Rad);

    /// <summary>
    /// The viewport point of a world point. A point behind the camera goes through the same
    /// perspective divide by its (negative) depth, so its x and y come out mirrored through the
    /// centre and z is negative; callers that place markers undo the mirror themselves.
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var depth = -view.Z;
        // A point in the camera's own plane has no projection; nudge it so the result stays finite.
        var w = MathX.Abs(depth) < 1e-6f ? (depth < 0f ? -1e-6f : 1e-6f) : depth;
        var tan = TanHalfFov;
        var ndcX = view.X / (w * tan * Aspect);
        var ndcY = view.Y / (w * tan);
        return new Vector3(ndcX * 0.5f + 0.5f, ndcY * 0.5f + 0.5f, depth);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport (x, y) and depth z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(viewport);
        var forward = Transform.Forward;
        var cos = Vector3.Dot(ray.Direction, forward);
        return ray.Origin + ray.Direction * (viewport.Z / MathX.Max(cos, 1e-6f));
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the camera's position through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var tan = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, -1f);
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ViewportPointToRay(new Vector3(viewport, 0f));

    /// <summary>The ray through a screen point in pixels, origin bottom-left, Y up.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, 0f));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    protected override void OnEnabled() => World.Module<CameraRegistry>().Add(this);

    protected override void OnDisabled() => World.GetModule<CameraRegistry>()?.Remove(this);
}
