using System.Numerics;
using Hoofbeat.Engine.Input;

namespace Hoofbeat.Engine.Ui;

/// <summary>
/// What a pointer handler is told. The event system keeps one instance and refills it for every
/// event, so a handler that wants to keep a value copies it out.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in screen pixels (origin bottom-left, Y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>The object that received the current press (its down or click handler), if any.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object under the pointer that the raycast found (not the bubbled handler).</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>True once the pointer moved far enough from the press to count as a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement of this frame (scroll events).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True when the hit came from the 3D world rather than a UI element.</summary>
    public bool IsWorldHit { get; internal set; }

    /// <summary>The 3D hit point and normal when <see cref="IsWorldHit"/>.</summary>
    public Vector3 WorldPoint { get; internal set; }

    public Vector3 WorldNormal { get; internal set; }

    /// <summary>A handler sets this to stop the event from reaching further handlers on the same object.</summary>
    public bool Used { get; set; }
}
